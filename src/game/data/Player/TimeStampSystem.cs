namespace Mosk.System;

/// <summary>Named moments in the player record: cool-downs, once-a-day openings, offer timers.</summary>
public sealed class TimeStampSystem
{
    List<Attribute> _attributes = [];

    public void ImportAttribute(List<Attribute> InAttributes) => _attributes = InAttributes;

    public List<Attribute> ExportAttribute() => _attributes;

    /// <summary>Reserves no save.</summary>
    public void Set(string InKey, DateTime InTime)
    {
        if (Find(InKey) is { } stamp)
            stamp.time = InTime;
        else
            _attributes.Add(new Attribute { key = InKey, time = InTime });
    }

    public Attribute? Find(string InKey)
    {
        // Timers ask every frame, so no closure is made here.
        foreach (var stamp in _attributes)
        {
            if (stamp.key == InKey)
                return stamp;
        }

        return null;
    }

    public bool GetTime(string InKey, out DateTime time)
    {
        var stamp = Find(InKey);
        time = stamp?.time ?? default;
        return stamp is not null;
    }

    public sealed class Attribute
    {
        public string? key;
        public DateTime time;
    }
}
