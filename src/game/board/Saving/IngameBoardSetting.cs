namespace Mosk.Ingame;

/// <summary>The root of a board layout that is being authored.</summary>
public sealed class IngameBoardSetting : Component
{
    protected override void OnCreate() => TableManager.Instance.Load(TableManager.eSheetType.Internal);

    /// <summary>
    /// The saved form of one cell, on the board or in the block inventory. Names and order are a stored format.
    /// </summary>
    public sealed class BlockAttribute
    {
        public CellLockState state;

        /// <summary>Empty for an empty cell.</summary>
        public string? key;
        public bool isBubble;
        public ObjectLockState objectLockState;

        /// <summary>When the bubble expires, the object opens or the generator is recharged.</summary>
        public DateTime timeStamp;

        /// <summary>999 for an object without a limit, 0 while a generator recharges.</summary>
        public int remainGenerateCount;

        public BlockAttribute Clone() => (BlockAttribute)MemberwiseClone();
    }
}
