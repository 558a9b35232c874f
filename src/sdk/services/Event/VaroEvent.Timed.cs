/*
 * Times a task, an action or a function and logs one event with the elapsed milliseconds. The
 * overloads that return a value add its type's name as a parameter and go through the ones that do
 * not. Timing starts its stopwatch when constructed, and the exception of failed work is logged
 * and then thrown on to the caller.
 */
using System.Diagnostics;

namespace Varo.Event;

// A timed event reports how long some work took: under its name, or under "error_" and its name when the work fails.
partial class VaroEvent
{
    public static async Task LogTaskEventAsync(string name, Task task, params Parameter[] parameters)
    {
        var timing = new Timing(name, parameters);
        try
        {
            await task;
        }
        catch (Exception e)
        {
            timing.Fail(e);
            throw;
        }

        // Outside the try, so that an error in reporting success is not logged as a failure of the
        // work.
        timing.Succeed();
    }

    public static async Task<T> LogTaskEventAsync<T>(string name, Task<T> task, params Parameter[] parameters)
    {
        // Without the cast the call would pick this overload again and never end. A failure is
        // thrown here, so the second await only fetches the result.
        await LogTaskEventAsync(name, (Task)task, [.. parameters, new("generic", typeof(T).Name)]);
        return await task;
    }

    public static void LogActionEvent(string name, Action action, params Parameter[] parameters)
    {
        var timing = new Timing(name, parameters);
        try
        {
            action();
        }
        catch (Exception e)
        {
            timing.Fail(e);
            throw;
        }

        timing.Succeed();
    }

    public static T LogFuncEvent<T>(string name, Func<T> func, params Parameter[] parameters)
    {
        T result = default!;
        LogActionEvent(name, () => result = func(), [.. parameters, new("generic", typeof(T).Name)]);
        return result;
    }

    sealed class Timing(string name, Parameter[] parameters)
    {
        /// <summary>
        /// Read before the work is awaited or called, so LogActionEvent throws without running the
        /// action when VaroEvent is not initialized.
        /// </summary>
        readonly bool enabled = Loaded.Enabled;
        readonly Stopwatch stopwatch = Stopwatch.StartNew();

        public void Succeed() => Report(name, []);

        public void Fail(Exception failure) => Report("error_" + name, DetailsOf(failure));

        void Report(string eventName, Parameter[] details)
        {
            if (enabled) LogEvent(eventName, [.. parameters, .. details, new("elapsed", stopwatch.ElapsedMilliseconds)]);
        }
    }
}
