namespace Mosk;

/// <summary>Something that can stand on the board: a resource, a currency object or a generator.</summary>
public sealed class Object_list : JsonDataBase
{
    public const string QUEST_RESOURCE_LOWER_CHANCE = "quest_resource_lower_chance";

    public int key;
    public string type = "";
    public string grade = "";

    /// <summary>The merge chain. For a currency object it also names the currency.</summary>
    public string group__id = "";
    public string imgName = "";
    public int level;
    public string object_name = "";
    public string desc = "";
    public string merge_result = "";
    public bool energy_comsume;
    public bool init_lock;
    public int unlock_time;
    public bool selling_type;
    public int selling_price;
    public string generate_type = "";

    /// <summary>Taps per charge; 0 is no limit.</summary>
    public int generate_limit;
    public int charge_limit;
    public string regen_type = "";
    public int recharge_time;
    public int earn_amount;

    /// <summary>The chance, out of 10,000, that merging two of these also makes a bubble.</summary>
    public int bubble_rate;
    public string bubble_object = "";
    public int bubble_price;
    public bool bubble_ad;
    public string generate_object1 = "", generate_object2 = "", generate_object3 = "";
    public string generate_object4 = "", generate_object5 = "";
    public int rate_object1, rate_object2, rate_object3, rate_object4, rate_object5;

    ObjectType _objectType;
    GeneratorRechargeActionType _rechargeActionType;
    CurrencyObjectType _currencyObjectType;

    /// <summary>A generator's possible outputs, in slot order.</summary>
    public List<ObjectWithProbability> generateObjects { get; } = [];

    public static List<Object_list> ToJson(string InJson) => SheetJson.Read(InJson, (Group group) => group.object_list);

    public override string GetKey() => key.ToText();

    public override void Initialize()
    {
        type = type.Capitalize();
        regen_type = regen_type.Capitalize();
        type.TryToEnum(out _objectType);
        regen_type.TryToEnum(out _rechargeActionType);
        if (_objectType == ObjectType.Currency)
            group__id.Capitalize().TryToEnum(out _currencyObjectType);

        ObjectWithProbability[] slots =
        [
            new(generate_object1, rate_object1), new(generate_object2, rate_object2), new(generate_object3, rate_object3),
            new(generate_object4, rate_object4), new(generate_object5, rate_object5),
        ];
        generateObjects.AddRange(slots.Where(slot => !slot.key.IsNullOrEmpty()));
    }

    public ObjectType GetObjectType() => _objectType;

    public GeneratorRechargeActionType GetRechargeActionType() => _rechargeActionType;

    public CurrencyObjectType GetCurrencyObjectType() => _currencyObjectType;

    public string GetGuideDescription() => $"{object_name.ToLocalization()} {desc.ToLocalization()}";

    public bool ContainsGenerateObject(string InObjectKey) => generateObjects.Exists(output => output.key == InObjectKey);

    /// <summary>
    /// Draws the output of one tap. An output that a current quest wants shortens the range drawn from but keeps its full
    /// weight, so the chance is lost by the last outputs of the list.
    /// </summary>
    public string? GetRandomObject(IQuestItemCategories InMode)
    {
        var total = generateObjects.Sum(output =>
            output.probability - (InMode.ContainsQuestItemCategory(output.key) ? Game_info.QUEST_RESOURCE_LOWER_CHANCE : 0));
        var index = WeightedDraw.Pick(generateObjects.Select(output => output.probability), total);
        return index < 0 ? null : generateObjects[index].key;
    }

    public readonly record struct ObjectWithProbability(string key, int probability);

    public sealed class Group
    {
        public List<Object_list>? object_list;
    }
}
