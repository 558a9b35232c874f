namespace Cindra;

/// <summary>The marks that a block can wear.</summary>
public enum BlockEffectType
{
    Bubble = 0,
    GeneratorEnable = 1,
    GeneratorRecharge = 2,
    MaxLevel = 3,
    QuestResource = 4,
    ReadyCompleteQuestResource = 5,
    Info = 6,
    ObjectUnlockProgress = 7,
}
