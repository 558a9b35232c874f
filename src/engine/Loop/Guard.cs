namespace Mosk.Engine;

/// <summary>Runs callbacks so that an exception in one is logged and the frame goes on.</summary>
static class Guard
{
    public static void Run(Action? action) => Run(static run => run?.Invoke(), action);

    public static void Run<T>(Action<T> action, T argument)
    {
        try
        {
            action(argument);
        }
        catch (Exception exception)
        {
            Log.Error(exception);
        }
    }

    public static void Each(Action? handlers)
    {
        foreach (var handler in Delegate.EnumerateInvocationList(handlers))
            Run(handler);
    }
}
