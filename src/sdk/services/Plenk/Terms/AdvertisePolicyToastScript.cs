/*
 * Draws a panel with a date and two verdicts and runs its whole life as coroutines on its own
 * node. Show fills the labels that Build assigned, so it needs a built component, and then starts
 * FadeInOut, which chains FadeIn, a pause and FadeOut. The fading goes through SetAlpha, and
 * FadeOut ends by destroying the node.
 */
using System.Globalization;
using SkiaSharp;
using static Mosk.Engine.Views;

namespace Varo.Plenk;

/// <summary>The toast that confirms the advertising consents. It fades in, stays for a second, fades out and is gone.</summary>
public sealed class AdvertisePolicyToastScript : Component
{
    const float ReferenceScreenWidth = 1024, ReferenceScreenHeight = 600;

    static readonly TextStyle Text = new(38, new SKColor(0xFFFFF6E0));

    Label dateText = null!, dayText = null!, nightText = null!;
    Shape rawImage = null!;

    protected override Node Build() =>
        Group(
            rawImage = Shape(new SKColor(0xFF4A3222), radius: 36).Sized(860, 240).With(
                dateText = Label(Text).At(0, 40),
                dayText = Label(Text).At(-140, -62),
                nightText = Label(Text).At(140, -62))).At(0, -380).Named("AdvertisePolicyToast");

    protected override void OnCreate()
    {
        // The smaller ratio keeps the panel in proportion on the tighter side: a scene of 2048 x
        // 900 gives min(2, 1.5) = 1.5.
        rawImage.Node.Scale *= MathF.Min(Scene.Size.X / ReferenceScreenWidth, Scene.Size.Y / ReferenceScreenHeight);
        SetAlpha(0);
    }

    public void Show(bool adDayAgree, bool adNightAgree)
    {
        dateText.Text = string.Create(
            CultureInfo.InvariantCulture, $"{Host.Current.LocalNow:yyyy년 MM월 dd일} 광고성 정보 수신이\n다음과 같이 처리되었습니다.");
        dayText.Text = "주간: " + Verdict(adDayAgree);
        nightText.Text = "야간: " + Verdict(adNightAgree);
        Node.Run(FadeInOut(1));
    }

    public void SetAlpha(float alpha)
    {
        foreach (var graphic in (Graphic[])[rawImage, dateText, dayText, nightText])
        {
            graphic.Color = graphic.Color.WithAlpha((byte)(alpha * byte.MaxValue));
        }
    }

    public IEnumerator<Yield> FadeInOut(float seconds)
    {
        yield return Yield.For(Node.Run(FadeIn(seconds)));
        yield return Yield.Seconds(1);
        // Not waited for: FadeInOut ends here, while FadeOut goes on and destroys the node.
        Node.Run(FadeOut(seconds));
    }

    public IEnumerator<Yield> FadeIn(float seconds)
    {
        // At 0.25 s a frame and one second in all, this shows 0, 0.25, 0.5 and 0.75. The step to 1
        // ends the loop, so the full value has to be set after it.
        for (var alpha = 0f; alpha < 1; alpha += Host.Current.Time.Delta / seconds)
        {
            SetAlpha(alpha);
            yield return Yield.NextFrame;
        }

        SetAlpha(1);
    }

    public IEnumerator<Yield> FadeOut(float seconds)
    {
        for (var alpha = 1f; alpha > 0; alpha -= Host.Current.Time.Delta / seconds)
        {
            SetAlpha(alpha);
            yield return Yield.NextFrame;
        }

        SetAlpha(0);
        Node.Destroy();
    }

    static string Verdict(bool agreed) => agreed ? "동의" : "거부";
}
