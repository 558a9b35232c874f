/*
 * Carries out a tap on the object that is already selected: it starts opening a locked generator,
 * draws an object from an open one, or cashes in a currency object. OnClickCell picks the case
 * from the object's type and lock state. TapGenerator checks energy, charges and room before it
 * spends anything, then DrawOutput chooses the key, and Drop places the new object and takes a
 * charge. When that was the last charge, OnUsedUp removes the generator or shows its wait.
 */
namespace Mosk.Ingame;

partial class IngameBoard
{
    /// <summary>The second tap on the selected object.</summary>
    public void OnClickCell(Cell cell)
    {
        // Empty cells, iced cells and bubbles stop here, which also guarantees the non-null Row
        // that the cases below pass on.
        if (!cell.HoldsOwnedObject)
            return;

        // A pair without a case does nothing, such as a plain resource or a currency object that
        // is still locked.
        switch (cell.GetObjectType(), cell.IsObjectLock)
        {
            case (ObjectType.Generator, ObjectLockState.Lock):
                ChangeObjectLockState(cell, ObjectLockState.UnlockProgress);
                // The guide bar would not notice the change by itself: its OnUpdate compares
                // attribute references, and unlocking alters the same attribute in place.
                _inGameWindow.RefreshGuide();
                "open_box".ToPlayAudio();
                break;
            case (ObjectType.Generator, ObjectLockState.UnlockProgress):
                ShowFloatingText("alert_opening".ToLocalization(), cell);
                break;
            case (ObjectType.Generator, ObjectLockState.None):
                TapGenerator(cell, cell.Row);
                break;
            case (ObjectType.Currency, ObjectLockState.None):
                TapCurrency(cell, cell.Row);
                break;
        }
    }

    void TapGenerator(Cell cell, Object_list row)
    {
        var cost = Game_info.Of("generate_energy_cost").ToInt();
        // Having exactly the cost is enough: with a cost of 2, a life of 2 passes and a life of 1
        // opens the popup.
        if (row.energy_comsume && cost > PlayerData.Instance.GetCurrentLife())
        {
            UIManager.Instance.ShowPopup<BuyEnergyPopup>(BuyEnergyPopup.OpenReason.GeneratorClick_NotEnoughStamina);
        }
        else if (cell.GetRemainGenerateCount() < 1)
        {
            ShowFloatingText("alert_recharging".ToLocalization(), cell);
            "generate_charging".ToPlayAudio();
        }
        else if (FreeCellAround(cell.X, cell.Y) is not { } free)
        {
            ShowFloatingText("alert_board_full".ToLocalization(), cell);
        }
        else
        {
            if (row.energy_comsume)
                PlayerData.Instance.ConsumeLife(cost);
            if (TableManager.Instance.Get<Object_list>(DrawOutput(row)) is { } output)
                Drop(cell, row, free, output.GetKey());
        }
    }

    string? DrawOutput(Object_list generator)
    {
        var drawn = generator.GetRandomObject(Mode!);
        if (CurrentTutorial is not { type: IngameTutorialAttribute.Type.Generator } step)
            return drawn;
        // The step was read before this move, so the key returned below still belongs to the step
        // being left, and the random draw is discarded.
        TutorialManager.Instance.MoveNext();
        return step.generator.GenerateObjectKey;
    }

    void Drop(Cell generator, Object_list row, Cell free, string key)
    {
        free.NewObjectAttribute(key);
        // TapGenerator has already asked for the remaining count, which refills a recharged
        // generator. Without that question the stored 0 would stay 0 here and report AllUsed at
        // once. A generator without a limit reports NotEnough, so it never reaches OnUsedUp.
        generator.ConsumeGenerateCount(1, result =>
        {
            if (result == ObjectAttribute.ConsumeResult.AllUsed)
                OnUsedUp(generator, row.GetRechargeActionType());
        });
        FlyIn(free, PositionOf(generator), PlayLandingSound);
        "generate_resource".ToPlayAudio();
    }

    void OnUsedUp(Cell generator, GeneratorRechargeActionType action)
    {
        if (action == GeneratorRechargeActionType.Delete)
        {
            RemoveObject(generator);
            _effects.Twinkle(PositionOf(generator));
        }
        else if (action == GeneratorRechargeActionType.Recharge)
        {
            // The consumption has already set the end of the recharge, so the refreshed view finds
            // the wait in place.
            generator.Block?.Refresh();
            _selectCellEvent?.Invoke(generator);
        }
    }

    void TapCurrency(Cell cell, Object_list row)
    {
        // Any currency other than gold, gem or exp is paid out as energy. A null sound or event is
        // skipped below.
        var (counter, sound, attributionEvent) = row.GetCurrencyObjectType() switch
        {
            CurrencyObjectType.Gold => (TopMenu.RewardAnimationType.Coin, "consume_gold", Tracker.EARN_GOLD_INGAME),
            CurrencyObjectType.Gem => (TopMenu.RewardAnimationType.Jewel, null, Tracker.EARN_GEM_INGAME),
            CurrencyObjectType.Exp => (TopMenu.RewardAnimationType.Exp, "consume_exp", null),
            _ => (TopMenu.RewardAnimationType.Energy, (string?)"consume_energy", (string?)null),
        };
        // The reward is given while the cell still holds the object; only afterwards is it
        // removed.
        Mode?.ReceiveReward(cell, counter, row.earn_amount);
        sound?.ToPlayAudio();
        if (attributionEvent is not null)
            Tracker.SendEvent(attributionEvent, Tracker.PARAM_SUBJECT, row.GetKey());
        RemoveObject(cell);
        _effects.Twinkle(PositionOf(cell));
    }
}
