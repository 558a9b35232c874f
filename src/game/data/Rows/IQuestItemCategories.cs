namespace Mosk;

/// <summary>What a generator's draw needs to know of the in-game mode.</summary>
public interface IQuestItemCategories
{
    /// <summary>Whether the object belongs to the merge chain of something that a current quest asks for.</summary>
    bool ContainsQuestItemCategory(string InObjectKey);
}
