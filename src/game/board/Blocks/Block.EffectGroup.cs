/*
 * Shows, hides and plays feedbacks on a set of nodes as one, with IsActive as the record of their
 * common state.
 */
namespace Mosk.Ingame;

partial class Block
{
    /// <summary>The nodes of one mark, which show and hide together.</summary>
    public sealed class EffectGroup
    {
        readonly List<EffectPlayer> _feedbackPlayers;

        public EffectGroup(List<Node> objects)
        {
            Objects = objects;
            // Gathered once; nodes without an EffectPlayer are shown and hidden but play nothing.
            _feedbackPlayers = [.. objects.Select(node => node.Get<EffectPlayer>()).OfType<EffectPlayer>()];
            // Makes the nodes match IsActive, which starts false; otherwise SetActive(false) would
            // return early and leave them visible.
            objects.ForEach(node => node.SetActive(false));
        }

        public List<Node> Objects { get; }
        public bool IsActive { get; private set; }

        public void SetActive(bool on)
        {
            if (on == IsActive)
                return;
            IsActive = on;
            foreach (var node in Objects)
                node.SetActive(on);
        }

        public void PlayFeedback(string label)
        {
            foreach (var player in _feedbackPlayers)
            {
                player.Stop();
                player.Play(label);
            }
        }
    }
}
