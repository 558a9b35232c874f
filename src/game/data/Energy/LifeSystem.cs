namespace Mosk.System;

/// <summary>
/// The player's energy. Nothing counts down: the refill is worked out from the clock whenever the count is read.
/// </summary>
public sealed class LifeSystem
{
    public int ChargeDurationMs = 120_000;

    /// <summary>The count up to which time refills. Rewards and purchases go beyond it.</summary>
    public int MaxCount;
    public int Count = 100;

    // While the count is below the maximum, the next refill falls one interval after this.
    DateTime _lastSavedTime;

    public bool IsRunning => Count < MaxCount;

    long ElapsedMs => (GameManager.GetTime() - _lastSavedTime).Ticks / TimeSpan.TicksPerMillisecond;

    public void Initialize()
    {
        MaxCount = Game_info.Of("energy_charge_max").ToInt();
        ChargeDurationMs = Game_info.Of("energy_charge_time").ToInt() * 1000;
    }

    public void ImportAttribute(Attribute InAttribute)
    {
        Initialize();
        Count = InAttribute.Count;
        _lastSavedTime = InAttribute.LastSavedTime;
    }

    public Attribute ExportAttribute() => new() { LastSavedTime = _lastSavedTime, Count = Count };

    public void ChangeValue(int InValue)
    {
        var now = GameManager.GetTime();
        if (InValue < MaxCount && !IsRunning)
            _lastSavedTime = now;
        Count = InValue;
        PlayerData.Instance.ReservedSave();

        const string channel = CindraMobileNotificationManager.ID_STAMINA_CHARGE_COMPLETE;
        if (IsRunning)
        {
            var full = now.AddMilliseconds((long)ChargeDurationMs * (MaxCount - Count));
            CindraMobileNotificationManager.Instance.Registered(
                channel, "local_push_energy_title", "local_push_energy_desc", full);
        }
        else
        {
            CindraMobileNotificationManager.Instance.Cancel(channel);
        }
    }

    public bool Add(int InValue)
    {
        ChangeValue(Count + InValue);
        return true;
    }

    /// <summary>Applies the refill by time, keeping the part of an interval that has already run.</summary>
    public void OnUpdate()
    {
        if (!IsRunning)
            return;

        var intervals = ElapsedMs / ChargeDurationMs;
        var gain = intervals * Game_info.Of("energy_charge_amount").ToInt();
        if (gain <= 0)
            return;

        _lastSavedTime += TimeSpan.FromMilliseconds(intervals * ChargeDurationMs);
        ChangeValue((int)Math.Min(Count + gain, MaxCount));
    }

    public int GetCurrentCount()
    {
        OnUpdate();
        return Count;
    }

    /// <summary>Whole seconds until the next refill, rounded up. Means nothing while the energy is full.</summary>
    public int GetRemainChargeTime() => (int)Math.Ceiling((ChargeDurationMs - ElapsedMs % ChargeDurationMs) / 1000.0);

    public sealed class Attribute
    {
        public DateTime LastSavedTime;
        public int Count;
    }
}
