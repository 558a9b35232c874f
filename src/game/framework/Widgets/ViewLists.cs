namespace Cindra;

/// <summary>For a list of views that is filled again and again.</summary>
public static class ViewLists
{
    public static void GrowTo<TView>(this List<TView> views, int count, Func<TView> create)
    {
        while (views.Count < count)
            views.Add(create());
    }

    /// <summary>
    /// Shows each entry in the view at its place and hides the views left over. Entries left over are not shown.
    /// </summary>
    public static void ShowEach<TView, TEntry>(this List<TView> views, IReadOnlyList<TEntry> entries, Action<TView, TEntry> show)
        where TView : IElement
    {
        for (var i = 0; i < views.Count; i++)
        {
            views[i].Node.SetActive(i < entries.Count);
            if (i < entries.Count)
                show(views[i], entries[i]);
        }
    }

    /// <summary>Gives the views back to their pool, and takes one for each entry to stand under the root in order.</summary>
    public static void Refill<TView, TEntry>(
        this List<TView> views, SceneObjectPool pool, Node root, IEnumerable<TEntry> entries, Action<TView, TEntry> show)
        where TView : class, IElement
    {
        views.ForEach(view => pool.Restore(view.Node));
        views.Clear();
        foreach (var entry in entries)
        {
            var view = pool.Get<TView>();
            view.Node.SetParent(root);
            view.Node.BringToFront();
            view.Node.SetActive(true);
            show(view, entry);
            views.Add(view);
        }
    }

    /// <summary>Makes a list as tall as what is in it now, up to the height from which it scrolls.</summary>
    public static void FitHeight(this Scroller list, float most, float least = 0)
    {
        Layout.Rebuild(list.Content);
        list.Tall(Math.Clamp(list.Content.Box.Height, least, most));
    }
}
