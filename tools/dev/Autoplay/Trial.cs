namespace Mosk.Dev;

/// <summary>A long run of the real game from a seed, which its owner advances a move at a time.</summary>
abstract class Trial : IDisposable
{
    /// <summary>Nothing is drawn, so frames can be long.</summary>
    const float LongFrame = 0.1f;

    protected Trial(int seed, string culture = "en-US")
    {
        Game = new Play(new PlayOptions { Host = new() { Seed = seed, Culture = culture } }) { SecondsPerFrame = LongFrame };
        Hand = new Hand(Game);
        Player = new Player(Hand);
        Game.Stepped += CheckLog;
    }

    public Play Game { get; }
    public Hand Hand { get; }

    public abstract bool IsDone { get; }
    public abstract IEnumerable<(string Name, double Value)> Figures { get; }

    protected Player Player { get; }

    /// <exception cref="TrialFailure">The game has shown a fault.</exception>
    public abstract void Move();

    public void Dispose() => Game.Dispose();

    protected virtual bool IsExpected(string error) => false;

    void CheckLog()
    {
        foreach (var error in Game.Log.TakeErrors())
        {
            if (!IsExpected(error))
                throw new TrialFailure($"An error was logged: {error}");
            Hand.Note($"(logged: {error.Split('\n')[0]})");
        }
    }
}

sealed class TrialFailure(string message) : Exception(message);
