namespace Mosk.Dev;

/// <summary>Marks a <c>static void Name(Studio studio)</c> that takes pictures for <c>./dev shots</c>.</summary>
[AttributeUsage(AttributeTargets.Method)]
sealed class ShotsAttribute : Attribute;

/// <summary>Where pictures go, and in which language they are taken.</summary>
sealed class Studio(string folder, string language)
{
    const float SmallestText = 16;

    /// <summary>Start hosts from these options: they carry the language.</summary>
    public TestHostOptions Host { get; } = new() { Culture = language == "ko" ? "ko-KR" : "en-US" };

    public PlayOptions Play => new() { Host = Host };

    public List<string> Problems { get; } = [];

    /// <summary>Lets motions settle, saves the screen, and checks its texts.</summary>
    public void Take(TestHost host, string name, double settleSeconds = 0.6)
    {
        host.Advance(settleSeconds);
        var file = Path.Combine(folder, $"{name}.png");
        host.SavePicture(file);
        Console.WriteLine(file);
        CheckTexts(host, name);
    }

    /// <summary>Notes any text on the screen that does not fit its box or is too small.</summary>
    public void CheckTexts(TestHost host, string name)
    {
        foreach (var label in host.Scene.FindAll<Label>(includeInactive: false).Where(label => label.Text != ""))
        {
            if (label.Overflows)
                Problems.Add($"{name}: \"{label.Text}\" does not fit {label.Node}");
            else if (label.FontSize < SmallestText)
                Problems.Add($"{name}: \"{label.Text}\" is too small to read at {label.FontSize:0.#} in {label.Node}");
        }
    }
}
