namespace Mosk;

static class WeightedDraw
{
    /// <summary>Draws a number below the total and finds the first position whose running weight exceeds it, or -1.</summary>
    public static int Pick(IEnumerable<int> weights, int total)
    {
        var draw = total > 0 ? Host.Current.Random.Next(total) : 0;
        foreach (var (index, weight) in weights.Index())
        {
            draw -= weight;
            if (draw < 0)
                return index;
        }

        return -1;
    }
}
