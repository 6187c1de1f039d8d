namespace Mizube.Engine;

/// <summary>Plays motions on the parts under its node, beginning with the first and blending from one into the next.</summary>
public sealed class Animator(params Motion[] motions) : Component
{
    const float BlendSeconds = 0.12f;

    Joint[] joints = [];
    Motion triggered = motions[0];
    Motion? flagged;
    float time;

    /// <summary>The name of the motion now playing.</summary>
    public string Playing => (flagged ?? triggered).Name;

    /// <summary>Plays the motion of that name from its start.</summary>
    public void Trigger(string name)
    {
        triggered = Named(name);
        if (flagged is null)
            Begin();
    }

    /// <summary>While a flag is on, the motion of its name plays in place of the triggered one.</summary>
    public void SetFlag(string name, bool on)
    {
        if (on == (flagged?.Name == name))
            return;
        flagged = on ? Named(name) : null;
        Begin();
    }

    // A copied rig stands in its model's pose, so its joints start from what the model's had added.
    protected override void OnCreate() =>
        joints =
        [
            .. motions.SelectMany(motion => motion.Tracks, (_, track) => (track.Part, track.Channel)).Distinct()
                .Select((key, i) => new Joint(Node.Part<Node>(key.Part), key.Part, key.Channel) { Added = joints.ElementAtOrDefault(i)?.Added ?? 0 }),
        ];

    protected override void OnStart() => Begin();

    protected override void OnFrame()
    {
        var motion = flagged ?? triggered;
        time += Clock.Step;
        foreach (var joint in joints)
        {
            var target = joint.Values is null ? 0 : motion.Sample(joint.Values, time);
            joint.Pose(float.Lerp(joint.From, target, Math.Min(time / BlendSeconds, 1)));
        }
        if (time < motion.Seconds)
            return;
        if (motion.Next is { } next && flagged is null)
            Trigger(next);
        else if (time > BlendSeconds + motion.Seconds * 2)
            time -= motion.Seconds;
    }

    Motion Named(string name) =>
        Array.Find(motions, motion => motion.Name == name) ?? throw new ArgumentException($"{Node} has no motion \"{name}\".");

    void Begin()
    {
        time = 0;
        foreach (var joint in joints)
        {
            joint.From = joint.Added;
            joint.Values = (flagged ?? triggered).Tracks.Find(track => track.Part == joint.Path && track.Channel == joint.Channel).Values;
        }
    }

    sealed record Joint(Node Part, string Path, Motion.Channel Channel)
    {
        public float Added, From;
        public float[]? Values;

        public void Pose(float value)
        {
            var change = value - Added;
            Added = value;
            switch (Channel)
            {
                case Motion.Channel.X: Part.LocalPosition += Vector3.UnitX * change; break;
                case Motion.Channel.Y: Part.LocalPosition += Vector3.UnitY * change; break;
                case Motion.Channel.Roll: Part.Roll += change; break;
                case Motion.Channel.Width: Part.Scale += Vector3.UnitX * change; break;
                case Motion.Channel.Height: Part.Scale += Vector3.UnitY * change; break;
            }
        }
    }
}
