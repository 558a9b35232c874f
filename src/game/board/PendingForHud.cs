/*
 * Supplies the surroundings that the board calls into: the tutorial state, the intro, the top menu
 * and the window around the board. IngameWindow builds the node tree that holds the board,
 * forwards selection, refresh and frame updates to its HudGuide, and hands out nodes for hints to
 * point at. The tutorial and the top menu are obtained from the current host rather than created
 * by their callers.
 */
using Mosk.Ingame;

// PENDING(hud): what the board needs of the screen around it. Delete this file.
namespace Mosk.Ingame
{
    public sealed class TutorialManager
    {
        public bool Skip;
        public int inGameTutorialStep;

        public enum eTutorialType { None, InGame, Bubble }

        public static TutorialManager Instance => Host.Current.State<TutorialManager>();

        /// <summary>
        /// Null means that no step is running: the tutorial checks of the play guide then fail,
        /// IsBoardShut is false, and the search moves on to the ordinary hints.
        /// </summary>
        public IngameTutorialAttribute? GetCurrentTutorial() => null;
        public IngameTutorialAttribute? GetInGameTutorial() => null;
        public IngameTutorialAttribute GetBubbleTutorial() => new();
        public void Enter(eTutorialType type, IngameTutorialAttribute step) { }
        public void MoveNext() { }
        public void Reset() { }
    }

    public sealed class IntroCinematic : Component
    {
        /// <summary>
        /// Both callbacks run before Play returns, complete first. If it throws, disable does not
        /// run.
        /// </summary>
        public void Play(Action complete, Action disable) => (complete + disable)();
    }
}

namespace Mosk.UI
{
    public sealed class TopMenu : Component
    {
        public enum RewardAnimationType { Energy, Coin, Jewel, Exp }

        public static TopMenu Instance => Host.Current.State<TopMenu>();

        public void SetActive(bool active) { }
        public void PlayRewardAnimation(RewardAnimationType type, int amount, Vector2 start) { }
    }

    public sealed class IngameWindow : SUIPanel
    {
        readonly HudGuide _guide = new();
        readonly Node _inventory = Card().Sized(100, 90).At(-298, -583), _reward = Group().At(-168, 420), _top = Group();

        public void SelectCell(Cell? cell) => _guide.SelectCell(cell);
        public void RefreshGuide() => _guide.Refresh();
        public void OnUpdate(float delta) => _guide.OnUpdate(delta);
        public void OnRefreshQuest() { }
        public void OnRefreshRewardSlot() { }
        /// <summary>
        /// Texts go into the same node that GetGuideContainer hands out, so they share a parent
        /// with the guide's finger.
        /// </summary>
        public void ShowFloatingText(string text, Vector2 position) => _top.With(Label(Theme.Outlined, text).At(position.X, position.Y));
        public IngameWindow GetHudQuest() => this;
        /// <summary>
        /// Answers the window itself, so GetHudReward().GetRoot() ends at _reward, where the reward
        /// hint points.
        /// </summary>
        public IngameWindow GetHudReward() => this;
        public IngameWindow? SetCompletedQuestItemComponent(string key) => null;
        public void OnCompleteQuest(List<QuestResourceConsumeInfo> taken) { }
        public Node GetRoot() => _reward;
        public Node GetInventoryRect() => _inventory;
        public Node GetGuideContainer() => _top;
        public Node GetBubblePopButton() => _guide.BubbleJewelButton;
        public Tween GetInventoryGuideTween() => _inventory.ScaleTo(1, 1);
        public override void OnShow(object?[] pArgv) => _guide.Initialize();

        /// <summary>
        /// The board is given the same inventory and reward nodes that the getters return, so both
        /// sides work with one position for each.
        /// </summary>
        protected override Node Build() =>
            Group(Picture("scenes/board"), _inventory, _reward, _guide.At(0, -583), new IngameBoard(_inventory, _reward).At(0, -86), _top).Fill();
    }
}
