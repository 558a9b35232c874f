namespace Mosk.UI;

// PENDING(screens)
public sealed class MergeChainPopup : SUIPanel;
