namespace Mosk.UI;

// PENDING(screens)
public sealed class StoryManager : ComponentSingleton<StoryManager>
{
    public void Initialize() { }
}
