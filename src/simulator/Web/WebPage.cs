/*
 * Turns parsed HTML into the plain elements of a sheet and clicks into navigations. ShowOn clears
 * the sheet and walks the body; Show either sets a node as a whole or descends into its children,
 * so unknown tags vanish while their content remains. The parsed document also holds the form
 * state: switches write to its check boxes, and Submit reads them when a button is clicked.
 */
using AngleSharp.Dom;
using AngleSharp.Html.Dom;
using AngleSharp.Html.Parser;
using IElement = AngleSharp.Dom.IElement;

namespace Mosk.Simulator;

/// <summary>Where a click leads: a link, or a form with its fields.</summary>
sealed record Navigation(string Url, IReadOnlyList<KeyValuePair<string, string?>>? PostedFields = null);

/// <summary>Sets a page's headings, text, links, check boxes and submit buttons on a sheet. No script or style is run.</summary>
sealed class WebPage(string html, Uri address)
{
    readonly IHtmlDocument _document = new HtmlParser().ParseDocument(html);

    public void ShowOn(Sheet sheet, Action<Navigation> go)
    {
        sheet.Clear();
        foreach (var node in _document.Body?.ChildNodes.ToArray() ?? [])
            Show(node, sheet, go);
    }

    /// <summary>
    /// Runs of white space become one space, as in a browser, so text that is only line breaks and
    /// indentation comes out empty and is skipped.
    /// </summary>
    static string TextOf(INode node) =>
        string.Join(' ', node.TextContent.Split(default(char[]), StringSplitOptions.RemoveEmptyEntries));

    /// <summary>A page picks the look of a link or a button through the class "primary", "secondary" or "danger".</summary>
    static SheetButton KindOf(IElement element, SheetButton usual) =>
        Enum.GetValues<SheetButton>()
            .FirstOrDefault(kind => element.ClassList.Contains(kind.ToString().ToLowerInvariant()), usual);

    void Show(INode node, Sheet sheet, Action<Navigation> go)
    {
        switch (node)
        {
            case IHtmlScriptElement or IHtmlStyleElement:
                return;
            // The document's first h1 names the sheet; any further h1 falls to the next case and
            // becomes a subheading.
            case IHtmlHeadingElement when node == _document.QuerySelector("h1"):
                sheet.Title = TextOf(node);
                return;
            case IHtmlHeadingElement:
                sheet.Subheading(TextOf(node));
                return;
            // An anchor without href fails this test, and the loop at the end then shows its
            // content as ordinary text.
            case IHtmlAnchorElement link when link.GetAttribute("href") is { } href:
                sheet.Button(TextOf(link), () => go(new(Resolve(href))), KindOf(link, SheetButton.Secondary));
                return;
            case IHtmlButtonElement { Type: "submit", Form: { } form } button:
                sheet.Button(TextOf(button), () => go(Submit(form, button)), KindOf(button, SheetButton.Primary));
                return;
            case IHtmlInputElement { Type: "submit", Form: { } form } button:
                sheet.Button(button.Value, () => go(Submit(form, button)), KindOf(button, SheetButton.Primary));
                return;
            // The box is found through the label's own link to it or, failing that, inside the
            // label. A toggle is stored in the document, where Submit will look for it.
            case IHtmlLabelElement label
                when (label.Control ?? label.QuerySelector("input")) is IHtmlInputElement { Type: "checkbox" } box:
                sheet.Switch(TextOf(label), box.IsChecked, isOn => box.IsChecked = isOn);
                return;
            case IText when TextOf(node) != "":
                sheet.Paragraph(TextOf(node));
                return;
            // Only for blocks with text of their own. "Read the <a>terms</a>" is set as one
            // paragraph, "Read the terms", followed by a "terms" button; a paragraph that holds
            // nothing but a link skips this case and gives just the button.
            case IHtmlElement { LocalName: "p" or "li" } block
                when block.ChildNodes.OfType<IText>().Any(text => TextOf(text) != ""):
                sheet.Paragraph((block is IHtmlListItemElement ? "• " : "") + TextOf(block));
                foreach (var control in block.QuerySelectorAll("a, button, label"))
                    Show(control, sheet, go);
                return;
        }

        foreach (var child in node.ChildNodes)
            Show(child, sheet, go);
    }

    /// <summary>
    /// Collects the named inputs and buttons in document order. The clicked button is sent too if
    /// it has a name, and other buttons are not. A field without a value attribute sends "on", the
    /// HTML default for a check box.
    /// </summary>
    Navigation Submit(IHtmlFormElement form, IElement submitter)
    {
        var fields = form.QuerySelectorAll("input[name], button[name]")
            .Where(field => field == submitter || (field is IHtmlInputElement input && IsSent(input)))
            .Select(field => KeyValuePair.Create(field.GetAttribute("name")!, (string?)(field.GetAttribute("value") ?? "on")))
            .ToList();
        // A form without an action resolves to the page's own address.
        var target = Resolve(form.GetAttribute("action") ?? "");
        return form.Method.Equals("post", StringComparison.OrdinalIgnoreCase)
            ? new(target, fields)
            : new($"{target.Split('?')[0]}?{WebCall.EncodeForm(fields)}");
    }

    /// <summary>
    /// Unchecked boxes are left out, as in a browser. Submit inputs are refused here because Submit
    /// admits the clicked one separately.
    /// </summary>
    static bool IsSent(IHtmlInputElement input) => input.Type is "checkbox" or "radio" ? input.IsChecked : input.Type != "submit";

    string Resolve(string href) => SimulatedWebView.Resolve(address, href);
}
