using System.Collections;
using Drasks.Common.Proto;
using Drasks.Common.Proto.Validation;
using Google.Protobuf;

namespace Mosk.Sandbox.Game;

/// <summary>Refuses a request that breaks one of the schema's field rules.</summary>
static class FieldRuleCheck
{
    public static void Run(IMessage message)
    {
        foreach (var field in message.Descriptor.Fields.InDeclarationOrder())
        {
            var value = field.Accessor.GetValue(message);
            if (value is IMessage inner)
                Run(inner);
            else if (field.GetOptions()?.GetExtension(ValidateExtensions.Rules) is { } rules && !Obeys(value, rules))
                throw new Refusal(ErrorCode.InvalidArgument, $"{field.FullName} is not valid.");
        }
    }

    static bool Obeys(object? value, FieldRules rules) => (value, rules) switch
    {
        (string text, { String: { } rule }) => (ulong)text.Length >= rule.MinLen,
        (int number, { Int32: { } rule }) => (!rule.HasGte || number >= rule.Gte) && (!rule.HasLte || number <= rule.Lte),
        (IList list, { Repeated: { } rule }) =>
            (ulong)list.Count >= rule.MinItems && (!rule.HasMaxItems || (ulong)list.Count <= rule.MaxItems),
        _ => true,
    };
}
