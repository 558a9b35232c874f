using CsCheck;

namespace Mosk.Tests.Protocol;

static class Damage
{
    /// <summary>Copies of a frame with a few bytes changed, some of them cut short as well.</summary>
    public static Gen<byte[]> Of(byte[] frame) =>
        from changes in Gen.Select(Gen.Int[0, frame.Length - 1], Gen.Byte[1, 255]).Array[1, 4]
        from length in Gen.OneOf(Gen.Const(frame.Length), Gen.Int[1, frame.Length])
        select Apply([.. frame], changes)[..length];

    static byte[] Apply(byte[] frame, (int Index, byte Bits)[] changes)
    {
        foreach (var (index, bits) in changes)
            frame[index] ^= bits;
        return frame;
    }
}
