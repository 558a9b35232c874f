/*
 * Lends blocks to the board and takes them back for reuse: Get dequeues an idle block or creates
 * one from the template under the root that Initialize set.
 */
namespace Mosk.Ingame;

/// <summary>The board's idle blocks. They stay under the board, hidden, and are never destroyed.</summary>
public sealed class BlockPool
{
    public const string TemplateAddress = "Ingame/Block";

    readonly Queue<Block> _blocks = [];
    Template? _blockTemplate;
    Node? _root;

    public void Initialize(Node root) => _root = root;

    public Block Get()
    {
        var block = _blocks.TryDequeue(out var idle) ? idle : Create();
        block.Initialize();
        return block;
    }

    public Block Create()
    {
        _blockTemplate ??= ResourceManager.Instance.LoadTemplate(TemplateAddress)!;
        return _blockTemplate.Create(_root, active: false).Get<Block>()!;
    }

    public void Restore(Block block)
    {
        // Must come before the block is queued, so that no cell or mark follows it to its next
        // loan.
        block.SetParent(null);
        _blocks.Enqueue(block);
    }
}
