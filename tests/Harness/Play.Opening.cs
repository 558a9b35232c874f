using Cindra;
using Mosk.Ingame;
using Mosk.UI;

namespace Mosk.Harness;

// The intro, the story and the tutorial, played as a stranger would: by clicking where the screen points.
partial class Play
{
    /// <summary>Long enough for one step's exit and the next one's entry.</summary>
    const double StepChange = 2.2;

    /// <summary>Where the pointing finger of a hint or of the tutorial rests; null when none shows.</summary>
    public Vector2? Fingertip => Scene.FindAll<Picture>(includeInactive: false)
        .Find(picture => picture.Sprite == Host.Assets.Sprite("ui/finger"))?.Node.Parent?.WorldPosition;

    /// <summary>Clicks through every line that the story has to say now.</summary>
    public void ReadStory() => Until(() =>
    {
        if (SUIPanel.CurrentPanel is StoryPopup story)
            Click(story.Node.GetInChildren<Typewriter>(includeInactive: false)!);
        return !StoryManager.Instance.IsPlaying;
    });

    /// <summary>Waits for the current tutorial step's finger and does what it shows.</summary>
    public void FollowTutorialStep()
    {
        var step = TutorialManager.Instance.GetCurrentTutorial()
            ?? throw new InvalidOperationException("No tutorial is running.");
        Advance(StepChange);
        Until(() => Fingertip is not null, seconds: 10);
        var finger = Fingertip!.Value;
        if (step.type == IngameTutorialAttribute.Type.Merge)
            Drag((step.pointerDown.x, step.pointerDown.y), (step.pointerUp.x, step.pointerUp.y));
        else
            Click(finger);

        // The first tap on a generator only selects it.
        if (step.type == IngameTutorialAttribute.Type.Generator && TutorialManager.Instance.GetCurrentTutorial() == step)
            Click(finger);
        if (TutorialManager.Instance.GetCurrentTutorial() == step)
            throw new InvalidOperationException($"Following the finger did not end the {step.type} step.");
    }
}
