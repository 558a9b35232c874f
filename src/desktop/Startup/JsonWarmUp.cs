using System.Text.Json;

namespace Mosk.Desktop;

/// <summary>Has the JSON serializer build its shared machinery on a worker thread while the window opens.</summary>
static class JsonWarmUp
{
    static readonly JsonSerializerOptions WithFields = new() { IncludeFields = true };

    public static void Run()
    {
        try
        {
            var sample = new Sample { Number = 1, Big = 2, Flag = true, Share = 0.5, Name = "a", Time = DateTime.MinValue };
            sample.Next = new Sample { Names = ["b"], Parts = { [1] = new() } };
            var text = JsonSerializer.Serialize(sample, WithFields);
            JsonSerializer.Deserialize<Sample>(text, WithFields);
            JsonSerializer.Deserialize<Dictionary<int, Sample>>("{}");
        }
        catch (Exception exception) when (exception is JsonException or NotSupportedException)
        {
            // Only time is lost: the first real use sets it up instead.
        }
    }

    sealed class Sample
    {
        public int Number;
        public long Big;
        public bool Flag;
        public double Share;
        public string Name = "";
        public DateTime Time;
        public List<string> Names = [];
        public Dictionary<int, Sample> Parts = [];
        public Sample? Next;
    }
}
