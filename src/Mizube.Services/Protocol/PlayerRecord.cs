namespace Mizube.Services;

/// <summary>What a player reports to presence and to the rankings: a score, and play data of level, outfit and place.</summary>
sealed record PlayerRecord(Player Player, int Score, string PlayData, string Place)
{
    const int PlayDataFields = 16, PlaceField = 12, MaxPlaceLength = 32;

    public static PlayerRecord From(Request request)
    {
        var playData = request["playdata"];
        var fields = playData.Split(',');
        if (fields.Length != PlayDataFields || !fields.Where((_, i) => i != PlaceField).All(Field.IsNumber))
            throw new RefusedException("playdata has the wrong shape");
        return new(request.Player, Field.Number(request["score"], "score"), playData, Field.Text(fields[PlaceField], "place", MaxPlaceLength));
    }

    public string Row(Moment now) => $"{Player.Key},{Wire.Number(Score)},{now.Date},{PlayData}";
}
