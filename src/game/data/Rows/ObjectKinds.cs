namespace Cindra;

public enum ObjectType
{
    Resource = 0,
    Currency = 1,
    Generator = 2,
}

/// <summary>What becomes of a generator whose charges are used up.</summary>
public enum GeneratorRechargeActionType
{
    None = 0,
    Recharge = 1,
    Delete = 2,
}

public enum CurrencyObjectType
{
    Energy = 0,
    Gold = 1,
    Gem = 2,
    Exp = 3,
}
