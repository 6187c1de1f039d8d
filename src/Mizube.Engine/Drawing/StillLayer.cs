using System.Runtime.InteropServices;

namespace Mizube.Engine;

/// <summary>
/// Keeps, for each patch, the pixels of what lies behind the first thing that moves there, so that a patch in which only a
/// snowflake drifts costs a copy and the snowflake rather than the whole scene under it. A patch's still layer holds its first
/// few marks, counted from the back among those seen in it, and serves while those are the same marks. In the same way its
/// front layer holds, over clear pixels, the marks in front of the last thing that moves, such as a button that snow falls
/// behind; it holds no mark that glows, since a glow lightens what lies under it and must be drawn over it.
/// </summary>
internal sealed class StillLayer
{
    const int Count = Patches.Rows * Patches.Columns;

    /// <summary>A mark counts as still once it has been drawn unchanged in so many frames, so that a slow one is not taken in and out.</summary>
    const int StillFrames = 30;

    readonly int[] depth = new int[Count], baked = new int[Count];
    readonly int[] counted = new int[Count], hashed = new int[Count], prefix = new int[Count], stillCount = new int[Count];
    readonly int[] stillHash = new int[Count], cut = new int[Count];
    readonly int[] lastMover = new int[Count], frontHash = new int[Count], frontBaked = new int[Count], frontLength = new int[Count];
    readonly int[] frontFrom = new int[Count];
    readonly List<uint> below = [], above = [];
    readonly List<(int Hash, bool Still, bool Glows)> sighted = [];
    Dictionary<int, long> firstSeen = [], nextSeen = [];
    long frame;

    /// <summary>The due patches whose still layer serves, those that get a new one now, and those drawn from the very back.</summary>
    public uint[] Serving { get; } = new uint[Patches.Rows];

    public uint[] Renewed { get; } = new uint[Patches.Rows];

    public uint[] Whole { get; } = new uint[Patches.Rows];

    /// <summary>The due patches whose front layer serves, and those that get a new one now.</summary>
    public uint[] FrontServing { get; } = new uint[Patches.Rows];

    public uint[] FrontRenewed { get; } = new uint[Patches.Rows];

    /// <summary>The due patches in which a sighting's mark belongs to the still layer, row by row, as <see cref="Survey.SeenIn"/>.</summary>
    public ReadOnlySpan<uint> BelowIn(in Survey.Sighting sighting) => CollectionsMarshal.AsSpan(below).Slice(sighting.FirstRow, sighting.Range.Height);

    /// <summary>The due patches in which a sighting's mark belongs to the front layer.</summary>
    public ReadOnlySpan<uint> AboveIn(in Survey.Sighting sighting) => CollectionsMarshal.AsSpan(above).Slice(sighting.FirstRow, sighting.Range.Height);

    /// <summary>Forgets every patch's layers, as when their pixels are gone.</summary>
    public void Forget()
    {
        Array.Clear(depth);
        Array.Clear(frontLength);
    }

    /// <summary>Decides for each due patch how it is drawn, from the marks seen in it.</summary>
    public void Plan(ReadOnlySpan<Mark> marks, Survey survey, uint[] due)
    {
        frame++;
        Compare(marks, survey);
        Tally(survey, due);
        Decide(due);
        Divide(survey, due);
    }

    /// <summary>Hashes each sighting's mark once, and tells the still ones from those that moved lately.</summary>
    void Compare(ReadOnlySpan<Mark> marks, Survey survey)
    {
        sighted.Clear();
        nextSeen.Clear();
        foreach (var sighting in survey.Sightings)
        {
            var hash = sighting.Hash;
            var since = firstSeen.TryGetValue(hash, out var first) ? first : frame;
            nextSeen[hash] = since;
            sighted.Add((hash, frame - since >= StillFrames, marks[sighting.Mark].Glows));
        }
        (firstSeen, nextSeen) = (nextSeen, firstSeen);
    }

    /// <summary>
    /// From the back, counts and hashes the marks in each due patch, notes where the first one that moves lies, and hashes those
    /// in front of the last one that moves or glows.
    /// </summary>
    void Tally(Survey survey, uint[] due)
    {
        Array.Clear(counted);
        Array.Fill(hashed, Patches.NoMarks);
        Array.Fill(stillCount, -1);
        Array.Fill(lastMover, -1);
        var sightings = survey.Sightings;
        for (var i = sightings.Length - 1; i >= 0; i--)
        {
            var (hash, still, glows) = sighted[i];
            var range = sightings[i].Range;
            var seen = survey.SeenIn(sightings[i]);
            for (var row = 0; row < seen.Length; row++)
                for (var rest = seen[row] & due[range.Top + row]; rest != 0; rest &= rest - 1)
                {
                    var patch = (range.Top + row) * Patches.Columns + BitOperations.TrailingZeroCount(rest);
                    if (!still && stillCount[patch] < 0)
                        (stillCount[patch], stillHash[patch]) = (counted[patch], hashed[patch]);
                    if (!still || glows)
                        (lastMover[patch], frontHash[patch]) = (counted[patch], Patches.NoMarks);
                    else
                        frontHash[patch] = Patches.WithMark(frontHash[patch], hash);
                    hashed[patch] = Patches.WithMark(hashed[patch], hash);
                    if (++counted[patch] == depth[patch])
                        prefix[patch] = hashed[patch];
                }
        }
    }

    /// <summary>
    /// A patch's layers serve while their marks are the same; otherwise it gets one of all that is still at its back, and one of
    /// all in front of the last thing that moves there. The front layer must keep clear of the still one.
    /// </summary>
    void Decide(uint[] due)
    {
        Array.Clear(Serving);
        Array.Clear(Renewed);
        Array.Clear(Whole);
        Array.Clear(FrontServing);
        Array.Clear(FrontRenewed);
        for (var row = 0; row < Patches.Rows; row++)
            for (var rest = due[row]; rest != 0; rest &= rest - 1)
            {
                var column = BitOperations.TrailingZeroCount(rest);
                var patch = row * Patches.Columns + column;
                if (depth[patch] > 0 && counted[patch] >= depth[patch] && prefix[patch] == baked[patch])
                {
                    Serving[row] |= 1u << column;
                }
                else
                {
                    (depth[patch], baked[patch]) = stillCount[patch] >= 0 ? (stillCount[patch], stillHash[patch]) : (counted[patch], hashed[patch]);
                    (depth[patch] > 0 ? Renewed : Whole)[row] |= 1u << column;
                }
                cut[patch] = depth[patch];

                var (from, length) = (lastMover[patch] + 1, counted[patch] - lastMover[patch] - 1);
                if (stillCount[patch] < 0 || length == 0 || from < depth[patch])
                {
                    (frontLength[patch], frontFrom[patch]) = (0, int.MaxValue);
                    continue;
                }
                if (frontLength[patch] == length && frontBaked[patch] == frontHash[patch])
                    FrontServing[row] |= 1u << column;
                else
                    FrontRenewed[row] |= 1u << column;
                (frontLength[patch], frontBaked[patch], frontFrom[patch]) = (length, frontHash[patch], from);
            }
    }

    /// <summary>For each sighting, the due patches in which its mark lies within the still layer, and those where it lies within the front one.</summary>
    void Divide(Survey survey, uint[] due)
    {
        Array.Clear(counted);
        var sightings = survey.Sightings;
        var length = sightings.IsEmpty ? 0 : sightings[^1].FirstRow + sightings[^1].Range.Height;
        CollectionsMarshal.SetCount(below, length);
        CollectionsMarshal.SetCount(above, length);
        var rows = CollectionsMarshal.AsSpan(below);
        var fronts = CollectionsMarshal.AsSpan(above);
        for (var i = sightings.Length - 1; i >= 0; i--)
        {
            var range = sightings[i].Range;
            var seen = survey.SeenIn(sightings[i]);
            for (var row = 0; row < seen.Length; row++)
            {
                var (inside, front) = (0u, 0u);
                for (var rest = seen[row] & due[range.Top + row]; rest != 0; rest &= rest - 1)
                {
                    var column = BitOperations.TrailingZeroCount(rest);
                    var patch = (range.Top + row) * Patches.Columns + column;
                    var place = counted[patch]++;
                    if (place < cut[patch])
                        inside |= 1u << column;
                    else if (place >= frontFrom[patch])
                        front |= 1u << column;
                }
                (rows[sightings[i].FirstRow + row], fronts[sightings[i].FirstRow + row]) = (inside, front);
            }
        }
    }
}
