namespace Cindra;

public enum BubblePopType
{
    /// <summary>Free, but leaves a coin in place of the object. An expired bubble goes the same way.</summary>
    Pin = 0,
    Ad = 1,
    Jewel = 2,
}
