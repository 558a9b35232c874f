/*
 * Tests how Settings.Load turns a JSON file into settings and what it says when it cannot. Each
 * case writes its text to _file and loads it. Two tests pin the message of the StartupException,
 * one for names, values and JSON that do not fit and one for values that a request header cannot
 * carry; the other two pin what is read from an empty file and from a loosely written one.
 * Messages are compared whole, so rewording one means changing it here too.
 */
using Mosk.Desktop;
using Mosk.System;

namespace Mosk.Tests.Desktop;

public sealed class SettingsFileTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each case, so every case has a folder and file of its own,
    /// and Dispose removes both.
    /// </summary>
    readonly string _file = Path.Combine(Directory.CreateTempSubdirectory("mosk-").FullName, "settings.json");

    public void Dispose() => Directory.Delete(Path.GetDirectoryName(_file)!, recursive: true);

    /// <summary>
    /// A name is given by its path from the top, with list positions counted from 0, as in
    /// Faults.Calls[1].Times. Groups keep the file's letter case while the suggested name has the
    /// setting's own: net.endpiont leads to net.Endpoint. Where no suggestion is expected, as for
    /// Window.Colour, the message ends after "is no setting."
    /// </summary>
    [Theory]
    [InlineData("""{ "Window": { "Heigth": 640 } }""", "Window.Heigth is no setting; did you mean Window.Height?")]
    [InlineData("""{ "Windwo": { "Height": 640 } }""", "Windwo is no setting; did you mean Window?")]
    [InlineData("""{ "net": { "endpiont": "game.example:443" } }""", "net.endpiont is no setting; did you mean net.Endpoint?")]
    [InlineData("""{ "Net": { "IsMobile": false } }""", "Net.IsMobile is no setting.")]
    [InlineData("""{ "Window": { "Colour": "green" } }""", "Window.Colour is no setting.")]
    [InlineData("""{ "Faults": { "Calls": [ {}, { "Tmes": 1 } ] } }""",
        "Faults.Calls[1].Tmes is no setting; did you mean Faults.Calls[1].Times?")]
    [InlineData("""{ "Window": { "Height": "tall" } }""", "Window.Height must be a whole number, not \"tall\".")]
    [InlineData("""{ "Window": { "Height": 6.5 } }""", "Window.Height must be a whole number, not \"6.5\".")]
    [InlineData("""{ "Window": { "Renderer": "Vulkan" } }""",
        "Window.Renderer must be one of Auto, Software, OpenGL, not \"Vulkan\".")]
    [InlineData("""{ "Window": { "Renderer": 7 } }""", "Window.Renderer must be one of Auto, Software, OpenGL, not \"7\".")]
    [InlineData("""{ "Faults": { "Review": "yes" } }""", "Faults.Review must be true or false, not \"yes\".")]
    [InlineData("""{ "Faults": { "Calls": [ { "DelaySeconds": "soon" } ] } }""",
        "Faults.Calls[0].DelaySeconds must be a number, not \"soon\".")]
    [InlineData("""{ "Window": 640 }""", "Window is a group of settings, not \"640\".")]
    [InlineData("""{ "Faults": { "Calls": "none" } }""", "Faults.Calls is a list, not \"none\".")]
    [InlineData("""{ "Window": { "Height": { "Pixels": 640 } } }""",
        "Window.Height takes a whole number, not a group of settings.")]
    [InlineData("""{ "Sdk": { "plenk_app_idd": "1001" } }""", "Sdk.plenk_app_idd is no setting; did you mean Sdk.plenk_app_id?")]
    [InlineData("""{ "sdk": { "PLENK_ENV": "Qa" } }""", "sdk.PLENK_ENV is no setting; did you mean sdk.plenk_env?")]
    [InlineData("""{ "Sdk": { "colour": null } }""", "Sdk.colour is no setting.")]
    [InlineData("""{ "Window": """, "it ends in the middle of its JSON, at line 1, column 13.")]
    [InlineData("{\n  \"Window\": { \"Height\": 640 },\n  \"Net\": { \"GameAppId\": \"모스크\",, }\n}", "it is not valid JSON at line 3, column 31.")]
    [InlineData("{ \"Window\": {}\n}\n\n}  ", "it is not valid JSON at line 4, column 1.")]
    public void A_setting_that_is_misspelt_or_of_the_wrong_kind_is_named_as_the_file_writes_it(string json, string problem)
    {
        File.WriteAllText(_file, json);

        var message = Assert.Throws<StartupException>(() => Settings.Load(_file)).Message;

        Assert.Equal($"Cannot read the settings file {_file}: {problem}", message);
    }

    [Theory]
    [InlineData("""{ "Net": { "GameAppId": "모스크" } }""", "Net.GameAppId", "모스크")]
    [InlineData("""{ "Net": { "DevSceneAppId": "mosk-dev " } }""", "Net.DevSceneAppId", "mosk-dev ")]
    [InlineData("""{ "Net": { "Platform": "And\troid" } }""", "Net.Platform", "And\\troid")]
    [InlineData("""{ "Net": { "GameAppId": "mosk\n" } }""", "Net.GameAppId", "mosk\\n")]
    [InlineData("""{ "Sdk": { "plenk_version": "1.0.0-β" } }""", "Sdk.plenk_version", "1.0.0-β")]
    [InlineData("""{ "Sdk": { "plenk_purchase_version": " 1.0.0" } }""", "Sdk.plenk_purchase_version", " 1.0.0")]
    public void A_setting_that_a_request_header_cannot_carry_is_refused(string json, string name, string value)
    {
        File.WriteAllText(_file, json);

        var message = Assert.Throws<StartupException>(() => Settings.Load(_file)).Message;

        // A tab or line break in the value is shown as an escape, which keeps the message on one
        // line. Unlike the message for a misspelt setting, this one does not name the file.
        Assert.Equal($"{name} goes out in the header of requests, so it must be printable ASCII with no space at either end, " +
            $"not \"{value}\".", message);
    }

    [Theory]
    [InlineData("")]
    [InlineData(" \n\t\r\n")]
    [InlineData("// Nothing set yet.\n/* Window, Game, Net ... */\n")]
    public void An_empty_file_sets_nothing(string text)
    {
        File.WriteAllText(_file, text);

        // Equivalent compares the two objects member by member, so Settings needs no equality of
        // its own.
        Assert.Equivalent(new Settings(), Settings.Load(_file), strict: true);
    }

    [Fact]
    public void Settings_written_in_any_letter_case_and_kind_of_value_that_fits_are_read()
    {
        File.WriteAllText(_file, """
            {
              "window": { "HEIGHT": "640", "renderer": "software" },
              "Sdk": { "varo_google_web_client_id": "web" },
              "Faults": { "Review": true, "Calls": [ { "Path": "/api.System/Check", "Times": null, "DelaySeconds": 0.5 }, { "Times": "" } ] },
              "Net": { "GameAppId": null, "Platform": "iOS" },
              "Game": { "DataLocation": null },
              "Platform": { "Api": null, "Static": "https://static.example" }
            }
            """);

        var settings = Settings.Load(_file);

        var (call, blank) = (settings.Faults.Calls[0], settings.Faults.Calls[1]);
        // A whole number in quotes is read as a number, and the renderer's name in any letter
        // case.
        Assert.Equal((640, Renderer.Software), (settings.Window.Height, settings.Window.Renderer));
        Assert.Equal(("/api.System/Check", null, 0.5), (call.Path, call.Times, call.DelaySeconds));
        // An empty text leaves Times null, just as a written null does for the first call.
        Assert.Equal((2, null), (settings.Faults.Calls.Count, blank.Times));
        Assert.Equal((true, "web"), (settings.Faults.Review, settings.Sdk["varo_google_web_client_id"]));
        // A null in the file does not erase GameAppId, which still reads "mosk", nor DataLocation,
        // which reads Both; Platform.Api does read as null.
        Assert.Equal(("mosk", "iOS"), (settings.Net.GameAppId, settings.Net.Platform));
        Assert.Equal(DataBridge.Environment.Both, settings.Game.DataLocation);
        Assert.Equal((null, "https://static.example"), (settings.Platform.Api, settings.Platform.Static));
    }
}
