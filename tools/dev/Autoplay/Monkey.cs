using Cindra;
using Mosk.Ingame;
using Mosk.Simulator;
using Mosk.UI;

namespace Mosk.Dev;

/// <summary>
/// Plays at random, with enough of the sensible player's moves in between to get deep into the game. Now and then the troubles
/// end, and the player must be able to get back to a board that can be played on.
/// </summary>
sealed partial class Monkey : Trial
{
    const double MostSecondsToRecover = 180, HeadStartMovesPerMinute = 220;

    readonly Random _random;
    readonly TimeSpan _length;
    readonly RecordWatch _watch;
    readonly Action[] _lots;
    double _seconds;
    int _headStart, _moves, _restarts, _faults;
    bool _isDone;

    public Monkey(int seed, TimeSpan length) : base(seed, seed % 4 == 0 ? "ko-KR" : "en-US")
    {
        (_random, _length, _watch) = (new Random(seed), length, new RecordWatch(Game));
        Game.Stepped += () => _seconds += Game.SecondsPerFrame;
        // Some seeds let the player go first, so that a long run also meets the last chapters and the endless tasks.
        _headStart = seed % 3 == 0 ? _random.Next((int)(length.TotalMinutes * HeadStartMovesPerMinute)) : 0;
        (int Weight, Action Move)[] moves =
        [
            (120, PlaySensibly), (350, ClickAControl), (50, ClickAnywhere), (100, TapACell), (100, DragAnObject),
            (30, DragAnywhere), (30, PressAndHold), (20, TurnTheWheel), (80, PressEscape), (15, Idle), (8, LookAway),
            (10, JumpTheClock), (5, Restart), (10, BreakTheServers), (15, Recover),
        ];
        _lots = [.. moves.SelectMany(move => Enumerable.Repeat(move.Move, move.Weight))];
    }

    public override bool IsDone => _isDone;

    public override IEnumerable<(string, double)> Figures =>
        [("moves", _moves), ("restarts", _restarts), ("faults", _faults), ("merges", Player.Merges), ("tasks", _watch.MostTasks)];

    /// <summary>What stands between the player and the board; null when nothing does.</summary>
    string? Obstacle =>
        !Game.Host.Pointer.Enabled ? "input is off"
        : UIManager.Instance.IsLoading ? "the loading overlay is up"
        : Sheet.Top is { } sheet ? $"the sheet \"{sheet.Title}\" is open"
        : StoryManager.Instance.IsPlaying ? "the story is playing"
        : SUIPanel.CurrentPanel is not IngameWindow ? $"{SUIPanel.CurrentPanel?.GetType().Name ?? "no panel"} is on top"
        : TutorialManager.Instance.GetCurrentTutorial() is { } step ? $"the tutorial waits at a {step.type} step"
        : !Game.CanReach(Game.Board) ? "the board is covered"
        : !Game.Player.IsLoaded ? "nothing is being saved"
        : null;

    public override void Move()
    {
        if (_headStart > 0)
        {
            _headStart--;
            MakeSensibleMove();
            _seconds = 0;
            return;
        }

        if (_seconds < _length.TotalSeconds)
        {
            _moves++;
            Pick(_lots)();
            // Mostly the next move comes at once, in the middle of whatever this one has set off.
            Game.Step(Pick([0, 0, 0, 1, 2, 5]));
        }
        else
        {
            Recover();
            Hand.Note("restart");
            Restart(after: default);
            Recover();
            _isDone = true;
        }
        _watch.CheckStoredRecord();
    }

    void PlaySensibly()
    {
        for (var moves = _random.Next(1, 25); moves > 0; moves--)
            MakeSensibleMove();
    }

    void Recover()
    {
        MendTheServers();
        for (var end = _seconds + MostSecondsToRecover; Obstacle is { } obstacle; MakeSensibleMove())
        {
            if (_seconds > end)
                throw new TrialFailure($"The game is stuck: after {MostSecondsToRecover} s of sensible play, {obstacle}.");
        }
    }

    void MakeSensibleMove()
    {
        LetGo();
        if (!Player.Act())
            JumpTheClock(TimeSpan.FromHours(4));
        Game.Step(2);
    }

    T Pick<T>(IReadOnlyList<T> choices) => choices[_random.Next(choices.Count)];

    bool OneIn(int times) => _random.Next(times) == 0;
}
