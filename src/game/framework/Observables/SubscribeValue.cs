namespace Cindra;

/// <summary>A value that tells its subscribers when it differs from the one last announced.</summary>
public class SubscribeValue<T>(T initial) : SubscribeBase<T?>
{
    T? _prevValue;

    public T? Value { get; private set; } = initial;

    public override long Subscribe(Action<T?>? action, bool isInitializeUpdate = false)
    {
        var id = base.Subscribe(action, isInitializeUpdate);
        if (isInitializeUpdate)
            Response(Value);
        return id;
    }

    public void Set(T? value)
    {
        Value = value;
        if (EqualityComparer<T>.Default.Equals(_prevValue, value))
            return;
        _prevValue = value;
        Response(value);
    }

    public void Clear() => Value = _prevValue = default;
}
