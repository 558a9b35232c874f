namespace Mosk.Engine;

/// <summary>Something that moves on once a frame: a routine or a tween.</summary>
interface IRunning
{
    /// <returns>False once it has ended.</returns>
    bool Advance(float seconds);
}

/// <summary>Advances routines and tweens in the order in which they were started.</summary>
sealed class Runner
{
    readonly List<IRunning> _running = [];

    public void Add(IRunning running) => _running.Add(running);

    public void Advance(float seconds)
    {
        int count = _running.Count, kept = 0;
        for (var i = 0; i < count; i++)
        {
            var running = _running[i];
            try
            {
                if (running.Advance(seconds))
                    _running[kept++] = running;
            }
            catch (Exception exception)
            {
                Log.Error(exception);
            }
        }
        _running.RemoveRange(kept, count - kept);
    }
}
