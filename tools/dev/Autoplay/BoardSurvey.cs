using Cindra;
using Mosk.Ingame;
using Mosk.System;
using Mosk.UI;

namespace Mosk.Dev;

/// <summary>One look at the board: what the quests still lack, and which objects are free to be used up.</summary>
sealed class BoardSurvey
{
    readonly Cell[] _cells;

    /// <summary>The player's own objects, but for those that are kept for a quest.</summary>
    readonly List<Cell> _loose;

    /// <summary>In the order of the quests.</summary>
    readonly List<Object_list> _lacking = [];

    public BoardSurvey(IngameBoard board, HudQuest quests)
    {
        _cells = board.GetCells();
        _loose = [.. _cells.Where(cell => cell.HoldsOwnedObject)];
        foreach (var wanted in quests.Items.SelectMany(item => item.GetQuest().GetResources()))
        {
            if (_loose.Find(cell => cell.Row == wanted) is { } held)
                _loose.Remove(held);
            else
                _lacking.Add(wanted);
        }
    }

    public int FreeCells => _cells.Count(cell => cell.IsFree);

    /// <summary>Into the ice if it can, and small objects before big ones.</summary>
    public (Cell From, Cell To)? FindMerge()
    {
        var targets = _cells.Where(cell => cell.CellLockState == CellLockState.Lock1)
            .Concat(_loose.OrderBy(cell => cell.Row!.level));
        foreach (var to in targets.Where(cell => IngameBoard.CheckMerge(cell.ObjectKey, cell.ObjectKey, out _)))
        {
            if (_loose.Find(cell => cell != to && cell.Row == to.Row) is { } from)
                return (from, to);
        }
        return null;
    }

    /// <summary>One whose timer can be started, or that is open and has room for what it holds.</summary>
    public Cell? FindChest() => _loose.Find(cell => IsChest(cell)
        && (cell.IsObjectLock == ObjectLockState.Lock || (cell.IsObjectLock == ObjectLockState.None && FreeCells > 0)));

    public Cell? FindCurrency() => _loose.Find(cell => cell.GetObjectType() == ObjectType.Currency);

    /// <summary>The charged generator that yields most for the first lack that any can serve.</summary>
    public Cell? FindGenerator()
    {
        var charged = _loose.FindAll(cell =>
            cell.GetObjectType() == ObjectType.Generator && !IsChest(cell) && cell.GetRemainGenerateCount() > 0);
        return _lacking
            .Select(wanted => charged.Where(cell => Yield(cell.Row!, wanted) > 0).MaxBy(cell => Yield(cell.Row!, wanted)))
            .FirstOrDefault(cell => cell is not null);
    }

    /// <summary>What to sell on a full board: the smallest resource, if possible one that leads to nothing wanted.</summary>
    public Cell? FindLeastNeeded() => _loose
        .Where(cell => cell.GetObjectType() == ObjectType.Resource && cell.Row!.selling_type)
        .MinBy(cell => (_lacking.Exists(wanted => LeadsTo(cell.Row!, wanted)), cell.Row!.level));

    static bool IsChest(Cell cell) => cell.Row!.GetRechargeActionType() == GeneratorRechargeActionType.Delete;

    static bool LeadsTo(Object_list row, Object_list wanted) => row.group__id == wanted.group__id && row.level <= wanted.level;

    static double Yield(Object_list generator, Object_list wanted) => generator.generateObjects.Sum(output =>
        TableManager.Instance.Require<Object_list>(output.key) is var row && LeadsTo(row, wanted)
            ? output.probability * Math.Pow(2, row.level)
            : 0);
}
