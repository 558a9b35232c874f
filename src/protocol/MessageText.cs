using System.Collections;
using Google.Protobuf;
using Google.Protobuf.Reflection;

namespace Drask.Network;

/// <summary>The text form of a message that is fit for a log or a popup.</summary>
public static class MessageText
{
    const string Mask = "***";

    static readonly string[] SecretNameEndings = ["token", "password", "receipt", "cryptoKey"];

    /// <summary>The message's <c>ToString</c> with every token, key, password and receipt masked.</summary>
    public static string ToMaskedString(this IMessage message)
    {
        var copy = message.Descriptor.Parser.ParseFrom(message.ToByteArray());
        MaskSecrets(copy);
        return JsonFormatter.ToDiagnosticString(copy);
    }

    static void MaskSecrets(IMessage message)
    {
        foreach (var field in message.Descriptor.Fields.InDeclarationOrder())
        {
            switch (field.Accessor.GetValue(message))
            {
                case string { Length: > 0 } when IsSecret(field):
                    field.Accessor.SetValue(message, Mask);
                    break;
                case IMessage inner:
                    MaskSecrets(inner);
                    break;
                case IList list:
                    foreach (var element in list.OfType<IMessage>())
                        MaskSecrets(element);
                    break;
            }
        }
    }

    static bool IsSecret(FieldDescriptor field) =>
        SecretNameEndings.Any(ending => field.Name.EndsWith(ending, StringComparison.OrdinalIgnoreCase));
}
