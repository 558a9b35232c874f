namespace Mosk.UI;

// PENDING(screens)
public sealed class StoryManager : ComponentSingleton<StoryManager>
{
    public void Initialize() { }

    public void InvokeStoryGroup(Story.InvokeType type, string parameter, string timing) { }
}
