namespace Mosk.System;

/// <summary>The player's total experience, and the level that follows from it. Levels count from 0 here.</summary>
public sealed class LevelSystem
{
    Attribute _attribute = new();

    public void ImportAttribute(Attribute InAttribute) => _attribute = new Attribute { exp = InAttribute.exp };

    public Attribute ExportAttribute() => new() { exp = _attribute.exp };

    public int GetCurrentExp() => _attribute.exp;

    public int GetCurrentLevel() => GetLevel(_attribute.exp);

    public int GetLevel(int InExp) => Locate(InExp).Level;

    public float GetExpRatio() => GetExpRatio(_attribute.exp);

    /// <summary>How much of the level at that experience is done, from 0 to 1.</summary>
    public float GetExpRatio(int InExp) => Locate(InExp).Ratio;

    /// <summary>Reports the level before and after.</summary>
    public void AddExp(int InValue, Action<int, int>? InResult)
    {
        var oldLevel = GetCurrentLevel();
        _attribute.exp += InValue;
        InResult?.Invoke(oldLevel, GetCurrentLevel());
    }

    /// <summary>Experience beyond the table is the last level with a full bar.</summary>
    static (int Level, float Ratio) Locate(int exp)
    {
        var level = 0;
        foreach (var row in Level.GetLevelInfo())
        {
            level = row.level - 1;
            if (exp < row.level_exp)
                return (level, (float)exp / row.level_exp);
            exp -= row.level_exp;
        }

        return (level, 1);
    }

    public sealed class Attribute
    {
        public int exp;
    }
}
