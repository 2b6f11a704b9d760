/*
 * Saves edited levels under awkward conditions on disk and checks both the reported status and the
 * text left in the files. Most tests edit by dragging, usually through MoveARocketPoint, which
 * returns the value the file should hold after a save. The order of opening the session, dragging
 * and changing the file matters, since it decides whether the load or only the save meets the
 * change. Several tests also count the entries with level-03 in their name, so that an extra file
 * left beside the level by a save makes them fail.
 */
using System.Numerics;
using Aerowatch.Engine.Input;
using Aerowatch.Game.Tests.Fixtures;
using Aerowatch.Game.Tests.Gameplay.Rocket;
using Tarvic.Authoring;

namespace Aerowatch.Game.Tests.Authoring;

/// <summary>
/// Where a save goes and when it does not: only into the level's own file inside the content
/// folder the game runs on, never through a link leading out of it, never for a level with no
/// file, and never over the old file with something the game would refuse to read.
/// </summary>
[Collection(ProcessStaticsCollection.Name)]
public sealed class LevelSaveTests : ProcessStaticsTest
{
    /// <summary>
    /// Which part of the path to the level is replaced by a symbolic link: the file itself or the
    /// folder above it.
    /// </summary>
    public enum LinkOut
    {
        TheLevelFile,
        TheLevelsFolder,
    }

    [Theory]
    [InlineData(LinkOut.TheLevelFile)]
    [InlineData(LinkOut.TheLevelsFolder)]
    public void A_save_through_a_link_leading_out_of_the_content_folder_is_refused_and_writes_nothing(LinkOut link)
    {
        using var session = new EditorSession();
        using var outside = new TempFolder();
        // The session is open and the edit made before the link exists, so the load sees an
        // ordinary file and only the save meets the link.
        MoveARocketPoint(session);
        var levels = session.Content.PathOf("levels");
        if (link == LinkOut.TheLevelFile)
        {
            outside.Write("level-03.json", session.Original);
            // The real file has to go first, because a link cannot be created under a name that is
            // taken; its text was already written outside.
            File.Delete(session.Content.PathOf(session.FileName));
            File.CreateSymbolicLink(session.Content.PathOf(session.FileName), outside.PathOf("level-03.json"));
        }
        else
        {
            Directory.Move(levels, outside.PathOf("levels"));
            Directory.CreateSymbolicLink(levels, outside.PathOf("levels"));
        }

        session.Save();

        Assert.StartsWith("Not saved: Content file 'levels/level-03.json': the name leads outside the content folder through a symbolic link", session.Status, StringComparison.Ordinal);
        var outsideFile = link == LinkOut.TheLevelFile ? outside.PathOf("level-03.json") : outside.PathOf("levels/level-03.json");
        Assert.Equal(session.Original, File.ReadAllText(outsideFile));
        // Exactly one match means that the save put no second file next to the one outside.
        Assert.Single(Directory.GetFiles(Path.GetDirectoryName(outsideFile)!, "*level-03*"));
    }

    [Fact]
    public void A_level_file_that_links_to_another_file_of_the_content_is_saved_into_that_file_and_stays_a_link()
    {
        using var session = new EditorSession();
        var file = session.Content.PathOf(session.FileName);
        var shared = session.Content.PathOf("shared/level-03.json");
        Directory.CreateDirectory(Path.GetDirectoryName(shared)!);
        File.Move(file, shared);
        // A relative target is resolved from the folder that holds the link, so this leads from
        // levels up to the content folder and down into shared, without leaving the content.
        File.CreateSymbolicLink(file, Path.Combine("..", "shared", "level-03.json"));
        var moved = MoveARocketPoint(session);

        session.Save();

        Assert.Equal("Saved levels/level-03.json", session.Status);
        // LinkTarget is null for an ordinary file, so this fails if the save replaces the link
        // with a new file instead of writing through it.
        Assert.NotNull(new FileInfo(file).LinkTarget);
        Assert.Equal(moved, session.ReadSaved().Rocket.Path[4]);
        Assert.NotEqual(session.Original, File.ReadAllText(shared));
    }

    [Fact]
    public void A_level_with_no_file_is_not_saved_and_says_why()
    {
        var level = new PlayableLevel();
        level.World.Runtime.DebugDraw.Enabled = true;
        var editor = level.World.Runtime.FindFirst<LevelEditor>()!;
        var frame = new Aerowatch.Engine.Authoring.AuthoringFrame(level.World.Runtime);
        // Ctrl+S is held before the world steps and the frame begins afterwards, so the editor
        // finds the keys down when it runs. EditorSession is not used here because it always works
        // on a level file.
        level.World.Runtime.Keyboard.Set(Key.Control, true);
        level.World.Runtime.Keyboard.Set(Key.S, true);
        level.World.Step();

        frame.Begin(null, Vector2.Zero, down: false, wasDown: false, overPanel: false);
        editor.Author(frame);

        Assert.Equal("Not saved: this level is generated and has no file to save to", frame.Status);
    }

    /// <summary>
    /// The first case still has a place for the path, but the resulting level would be invalid, as
    /// -1 lies outside 0.5 to 500. In the second the aircraft list is empty, so there is nowhere to
    /// write the path.
    /// </summary>
    [Theory]
    [InlineData("aircraft[0].speed", "-1", "Not saved: levels/level-03.json would not be a valid level: $.aircraft[0].speed: 'speed' is 0.5 to 500; found -1")]
    [InlineData("aircraft", "[]", "Not saved: levels/level-03.json has changed since the level was loaded: the file has no $.aircraft[0].path to write aircraft 0's path into")]
    public void A_save_over_a_file_changed_since_the_level_loaded_that_cannot_take_the_edit_leaves_the_file_whole(string member, string value, string status)
    {
        using var session = new EditorSession();
        var marked = LevelHandle.Point(session.Level.Paths[1], 2);
        var from = session.ScreenOf(marked.WorldPosition);
        session.Drag(from, from + new Vector2(0f, 30f));
        session.Content.Set(session.FileName, member, value);
        // Read after the change, because the file must keep this altered text and not go back to
        // the one the session loaded.
        var changed = session.Content.Read(session.FileName);

        session.Save();

        Assert.Equal(status, session.Status);
        Assert.Equal(changed, session.Content.Read(session.FileName));
        Assert.Single(Directory.GetFileSystemEntries(session.Content.PathOf("levels"), "*level-03*"));
    }

    [Fact]
    public void A_save_writes_its_edit_into_the_file_as_it_is_now_so_a_hand_edit_made_meanwhile_stays()
    {
        using var session = new EditorSession();
        var name = session.FileName;
        // The file changes after the session has loaded it, so the session still knows the speed
        // as 2.8. A save that wrote the whole level from memory would put 2.8 back and fail the
        // check for 3.5.
        session.Content.Write(name, session.Original.Replace("\"speed\": 2.8,", "\"speed\": 3.5,", StringComparison.Ordinal));
        var moved = MoveARocketPoint(session);

        session.Save();

        var saved = session.ReadSaved();
        Assert.Equal(3.5f, saved.Aircraft[0].Speed);
        Assert.Equal(moved, saved.Rocket.Path[4]);
        Assert.Single(Directory.GetFileSystemEntries(session.Content.PathOf("levels"), "*level-03*"));
    }

    [Fact]
    public void A_save_keeps_what_the_editor_does_not_edit_as_the_designer_wrote_it()
    {
        using var content = new ContentCopy();
        var name = "levels/level-03.json";
        // These changes keep the meaning but alter the writing: two members swap places, a number
        // gains trailing zeros, and a name mixes an escaped letter with unescaped ones. Writing
        // the level out afresh would be likely to lose them. Replace does nothing when it finds no
        // match, so the search texts must agree with the level file, including its line breaks.
        content.Write(name, content.Read(name)
            .Replace("\"notPlayableAfterComplete\": false,\n  \"biomIndex\": 2,", "\"biomIndex\": 2,\n  \"notPlayableAfterComplete\": false,", StringComparison.Ordinal)
            .Replace("\"fieldOfView\": 60,", "\"fieldOfView\": 60.000,", StringComparison.Ordinal)
            .Replace("{\"name\": \"Runway\",", "{\"name\": \"Piste \\u00e9t\u00e9 \u2708\",", StringComparison.Ordinal));
        using var session = new EditorSession(content: content);
        var moved = MoveARocketPoint(session);

        session.Save();

        Assert.Equal("Saved levels/level-03.json", session.Status);
        // Except keeps the lines of the saved text that occur nowhere in the original. Only the
        // line of point 4 may be among them, with its indentation of six spaces and its comma, as
        // another point follows it.
        var changed = session.Content.Read(name).Split('\n').Except(session.Original.Split('\n'));
        Assert.Equal(["      " + Json(moved) + ","], changed);
    }

    /// <summary>Drags point 4 of the rocket's path a little; returns where it went, as the file will have it.</summary>
    private static Vector3 MoveARocketPoint(EditorSession session)
    {
        var point = LevelHandle.Point(session.Level.Paths[0], 4);
        var from = session.ScreenOf(point.WorldPosition);
        session.Drag(from, from + new Vector2(-20f, 15f));
        // The file must still hold the old value at this stage; otherwise finding the new one
        // there later would not show that the save wrote it.
        Assert.NotEqual(session.ReadSaved().Rocket.Path[4], point.Value);
        return point.Value;
    }

    /// <summary>
    /// The invariant culture keeps the decimal point whatever the machine's settings: (1.5, 2, -3)
    /// gives [1.5, 2, -3].
    /// </summary>
    private static string Json(Vector3 point) =>
        string.Create(System.Globalization.CultureInfo.InvariantCulture, $"[{point.X}, {point.Y}, {point.Z}]");
}
