namespace Mosk.UI;

// PENDING(screens)
public sealed class DailyMissionButton : Component
{
    public void SetActive(bool InActive) => Node.SetActive(InActive);
}
