/*
 * Lays the count over the bar as one node, and Set keeps the two in step.
 */
namespace Mosk.UI;

/// <summary>A progress bar with its "done/total" across the middle.</summary>
sealed class MissionProgress(float width, float height, SKColor? groove = null) : Component
{
    readonly Slider _progressSlider = ProgressBar(width, height, groove: groove);
    /// <summary>
    /// The text takes 0.7 of the bar's height but never less than 16: a height of 20 gives 16, a
    /// height of 40 gives 28.
    /// </summary>
    readonly Label _progressText = Label(Theme.Caption with { Size = Math.Max(16, height * 0.7f) });

    public void Set(int done, int total)
    {
        _progressText.Text = $"{done}/{total}";
        // The cast comes before the division, so 2 of 5 gives 0.4 and not 0.
        _progressSlider.Value = (float)done / total;
    }

    protected override Node Build() => _progressSlider.With(_progressText);
}
