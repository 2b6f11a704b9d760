using Aerowatch.Engine;
using Aerowatch.Engine.Content;

/// <summary>Turns on the reading of changed content files while the game runs (<c>play --watch</c>).</summary>
public static class ContentReload
{
    /// <summary>
    /// Watches <paramref name="content"/> through <paramref name="source"/> (by default the file
    /// system) and puts the reloader and its banner in the scene of kept objects. A watch that cannot
    /// start is one warning: the game plays on as without it, and null is returned.
    /// </summary>
    public static ContentReloader? Start(Runtime runtime, ContentCatalog content, LevelCatalog levels, IContentChangeSource? source = null)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        ArgumentNullException.ThrowIfNull(content);
        ArgumentNullException.ThrowIfNull(levels);
        var watcher = new ContentWatcher(source ?? new FolderChangeSource(content.RootFolder), runtime.Log);
        if (!watcher.Start())
        {
            watcher.Dispose();
            return null;
        }

        var holder = runtime.Scenes.Kept.CreateObject("Content Reload");
        var banner = ContentBannerBuilder.Build(holder);
        foreach (var fault in levels.Faults)
        {
            banner.ShowFault(fault.File, fault.Message);
        }

        return holder.AddComponent(new ContentReloader { Watcher = watcher, Content = content, Levels = levels, Banner = banner });
    }
}
