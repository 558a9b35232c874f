/*
 * Plays a whole story on the game's own clock and reports how long it took. The owner calls Move
 * until IsDone; each call lets the player act once, and a false answer from Act closes the game
 * until the next visiting hour. Two limits turn a stuck player or an endless story into a
 * TrialFailure.
 */
using Mosk.System;

namespace Mosk.Dev;

/// <summary>
/// A new game from the intro to the first endless task: a move every two seconds, and three visits a day, each until the energy
/// is gone. The game is closed between them.
/// </summary>
sealed class Playthrough : Trial
{
    static readonly TimeSpan Pace = TimeSpan.FromSeconds(2);
    static readonly TimeSpan LongestVisit = TimeSpan.FromHours(2), LongestStory = TimeSpan.FromDays(30);
    static readonly int[] VisitingHours = [9, 14, 20];

    readonly DateTime _start;
    DateTime _visitStart;
    TimeSpan? _firstEnergyStop;

    public Playthrough(int seed) : base(seed)
    {
        _start = _visitStart = Now;
        // Raised at many stops; only the first one sets the value.
        Player.RanOutOfEnergy += () => _firstEnergyStop ??= Now - _start;
    }

    /// <summary>
    /// The record must be loaded before its task can be looked up.
    /// </summary>
    public override bool IsDone => Game.Player.IsLoaded && TableManager.Instance.Get<End_task>(Quests.TaskKey) is not null;

    public override IEnumerable<(string, double)> Figures =>
    [
        ("tasks", Quests.LastCompleteTaskSequence),
        ("merges", Player.Merges),
        ("first_energy_stop_minutes", (_firstEnergyStop ?? Now - _start).TotalMinutes),
        ("days", (Now - _start).TotalDays),
    ];

    DateTime Now => Game.Host.LocalNow;

    static QuestSystem.Attribute Quests => PlayerData.Instance.GetQuestSystem().ExportAttribute();

    public override void Move()
    {
        // Fixed before the move, so that the time the move itself takes is part of the two
        // seconds.
        var due = Now + Pace;
        if (!Player.Act())
            ComeBackLater();
        Game.Advance((due - Now).TotalSeconds);

        if (Now - _visitStart > LongestVisit)
            throw new TrialFailure($"The player is stuck: this visit has lasted {LongestVisit.TotalHours} hours.");
        if (Now - _start > LongestStory)
            throw new TrialFailure($"The story has not ended after {LongestStory.TotalDays} days.");
    }

    void ComeBackLater()
    {
        // The first hour strictly after now; the appended 33 is nine o'clock tomorrow. At 14:00
        // sharp this gives 20:00, and at 21:00 it gives 9:00 the next day.
        _visitStart = VisitingHours.Append(24 + VisitingHours[0])
            .Select(hour => Now.Date.AddHours(hour)).First(time => time > Now);
        Hand.Note($"quit until {_visitStart:HH:mm}");
        Game.Restart(after: _visitStart - Now);
    }
}
