using System.Numerics;
using Aerowatch.Engine.Authoring;
using Aerowatch.Engine.Input;
using Aerowatch.Engine.Rendering;
using Aerowatch.Game.Tests.Fixtures;
using Tarvic.Authoring;

namespace Aerowatch.Game.Tests.Authoring;

/// <summary>
/// A shipped level in the headless game, read from a copy of the content, with the authoring
/// view's part played by the test: the debug drawing on, and each call handing the editor the
/// pointer and keys as the view would, through the main camera.
/// </summary>
internal sealed class EditorSession : IDisposable
{
    private readonly bool _ownsContent;
    private bool _wasDown;

    /// <param name="level">The level's scene name.</param>
    /// <param name="content">The content to read, kept when the session ends; by default a fresh copy of the shipped one.</param>
    public EditorSession(string level = "level-03", ContentCopy? content = null)
    {
        _ownsContent = content is null;
        Content = content ?? new ContentCopy();
        FileName = $"levels/{level}.json";
        Original = Content.Read(FileName);
        LevelCatalog.Register(World.Runtime, Content.Catalog, 2);
        World.LoadMain();
        var load = World.Runtime.Scenes.LoadAsync(level);
        World.Step(2);
        Assert.True(load.Scene is { IsLoaded: true }, load.Error);
        World.Runtime.DebugDraw.Enabled = true;
        Frame = new AuthoringFrame(World.Runtime);
        Editor = World.Runtime.FindFirst<LevelEditor>() ?? throw new InvalidOperationException("The level has no editor.");
        Markers = World.Runtime.FindFirst<LevelMarkers>()!;
    }

    public ContentCopy Content { get; }

    public GameWorld World { get; } = new();

    public AuthoringFrame Frame { get; }

    public LevelEditor Editor { get; }

    public LevelMarkers Markers { get; }

    public string FileName { get; }

    /// <summary>The level's file as it was before the test.</summary>
    public string Original { get; }

    public EditedLevel Level => Editor.Level;

    public Camera Camera => World.Runtime.Service<CameraRegistry>().Main ?? throw new InvalidOperationException("No main camera.");

    public string? Status => Frame.Status;

    /// <summary>Puts the main camera at <paramref name="position"/>, looking at <paramref name="lookAt"/>, until the next frame's cameras place it again.</summary>
    public void ViewFrom(Vector3 position, Vector3 lookAt)
    {
        Camera.Transform.Position = position;
        Camera.Transform.Rotation = Aerowatch.Engine.Scenes.Rotation.LookRotation(lookAt - position, Aerowatch.Engine.Axes.Up);
    }

    public Vector2 ScreenOf(Vector3 world)
    {
        var screen = Camera.WorldToScreen(world);
        return new Vector2(screen.X, screen.Y);
    }

    /// <summary>One shown frame of the view with the pointer at <paramref name="pointer"/>, held or not.</summary>
    public void Author(Vector2 pointer, bool down, bool overPanel = false)
    {
        Frame.Begin(Camera, pointer, down, _wasDown, overPanel);
        _wasDown = down;
        Editor.Author(Frame);
    }

    /// <summary>A press at <paramref name="from"/>, held through each of <paramref name="path"/> and let go at the last.</summary>
    public void Drag(Vector2 from, params Vector2[] path)
    {
        Author(from, down: true);
        foreach (var point in path)
        {
            Author(point, down: true);
        }

        Author(path.Length > 0 ? path[^1] : from, down: false);
    }

    /// <summary>Selects a handle with a press and release on it, moving nothing.</summary>
    public void Select(LevelHandle handle) => Drag(ScreenOf(handle.WorldPosition));

    /// <summary>Keys pressed together for a frame, then let go, with the editor shown that frame.</summary>
    public void Press(params Key[] keys)
    {
        foreach (var key in keys)
        {
            World.Runtime.Keyboard.Set(key, true);
        }

        World.Step();
        Author(new Vector2(-100f, -100f), down: false);
        foreach (var key in keys)
        {
            World.Runtime.Keyboard.Set(key, false);
        }

        World.Step();
    }

    public void Save() => Press(Key.Control, Key.S);

    public void Undo() => Press(Key.Control, Key.Z);

    /// <summary>The level file as the game reads it now, held to the level rules.</summary>
    public LevelFile ReadSaved()
    {
        var level = Content.Catalog.ReadJson<LevelFile>(FileName, LevelJson.Options);
        Assert.Null(LevelRules.FindFault(level));
        return level;
    }

    public void Dispose()
    {
        if (_ownsContent)
        {
            Content.Dispose();
        }
    }
}
