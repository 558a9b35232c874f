/*
 * Counts down to a stored end time on the device's local clock: Set fixes the end, ReduceTime
 * brings it nearer, and the remaining time is worked out afresh at each read.
 */
namespace Cindra;

public partial class GameManager
{
    /// <summary>A countdown on the game's clock.</summary>
    public sealed class TimeSystem
    {
        public DateTime CompleteTime { get; private set; }
        public DateTime LastUpdatedTime { get; private set; }
        public float MaxTime { get; private set; }

        public float RemainMilliSeconds => (float)Math.Clamp((CompleteTime - GetTime()).TotalMilliseconds, 0, float.MaxValue);
        public int RemainSeconds => (int)(RemainMilliSeconds / 1000);
        /// <summary>
        /// Moves in whole seconds, as RemainSeconds drops the fraction: with MaxTime 10 and 3.5
        /// seconds left it is 1 - 3/10 = 0.7.
        /// </summary>
        public float Progress => MaxTime > 0 ? 1 - RemainSeconds / MaxTime : 1;
        public bool isComplete => RemainMilliSeconds <= 0;

        public void Set(float seconds)
        {
            LastUpdatedTime = GetTime();
            CompleteTime = LastUpdatedTime.AddSeconds(seconds);
            MaxTime = seconds;
        }

        public void ReduceTime(float seconds) => CompleteTime = CompleteTime.AddSeconds(-seconds);
    }
}
