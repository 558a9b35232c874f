namespace Mosk.Ingame;

/// <summary>One object on the board. It travels with the object from cell to cell.</summary>
public sealed class ObjectAttribute
{
    public enum ConsumeResult
    {
        Success = 0,
        AllUsed = 1,
        NotEnough = 2,
    }

    const int Unlimited = 999;

    int RemainGenerateCount;

    public string Key { get; private set; } = "";
    public bool IsBubble { get; private set; }
    public ObjectLockState IsLock { get; private set; }

    /// <summary>When the bubble expires, the object opens or the generator is recharged, by the local clock.</summary>
    public DateTime TimeStamp { get; private set; }

    Object_list? Row => TableManager.Instance.Get<Object_list>(Key);

    public void SetKey(string key) => Key = key;

    public void SetBubble(bool isBubble) => IsBubble = isBubble;

    public void SetTimeStamp(DateTime time) => TimeStamp = time;

    public void SetObjectLockState(ObjectLockState state) => IsLock = state;

    public void SetRemainGenerateCount(int count) => RemainGenerateCount = count;

    /// <summary>The charges left. Nothing marks the end of a recharge: the first question after it refills them.</summary>
    public int GetRemainGenerateCount()
    {
        if (Row is not { } row)
            return 0;
        if (row.generate_limit == 0)
            return Unlimited;
        if (GameManager.GetTime() < TimeStamp)
            return 0;
        if (RemainGenerateCount == 0)
            RemainGenerateCount = row.generate_limit;
        return RemainGenerateCount;
    }

    public void ConsumeGenerateCount(int n, Action<ConsumeResult>? callback)
    {
        var result = ConsumeResult.NotEnough;
        if (Row is { generate_limit: not 0 } row)
        {
            RemainGenerateCount = Math.Max(0, RemainGenerateCount - n);
            result = RemainGenerateCount == 0 ? ConsumeResult.AllUsed : ConsumeResult.Success;
            if (result == ConsumeResult.AllUsed)
                TimeStamp = GameManager.GetTime().AddSeconds(row.recharge_time);
        }
        callback?.Invoke(result);
    }

    /// <summary>A copy without the object lock.</summary>
    public ObjectAttribute Clone() =>
        new() { Key = Key, IsBubble = IsBubble, TimeStamp = TimeStamp, RemainGenerateCount = RemainGenerateCount };
}
