/*
 * Plays out several program runs against one in-memory preference store. Start resets the process
 * statics and loads a new world, whose manager holds the skins and whose persistence object saves
 * and resets them. Defaults live under "DefaultSkinCount" and "DefaultSkin n", the custom set
 * under "SkinCount" and "Skin n", and the count decides how many texts are read. A test usually
 * starts a run, edits or damages the store, then starts again and looks at the manager, the store
 * and the log.
 */
using System.Text.Json;
using Aerowatch.Engine.Rendering;
using Aerowatch.Engine.Storage;
using Aerowatch.Game.Tests.Fixtures;
using Tarvic.Core;

namespace Aerowatch.Game.Tests.Skins;

/// <summary>
/// Skins kept in the preference store: the default snapshot taken once at start, the custom
/// set saved on request and loaded at the next start ahead of the level's skin, resets from
/// the defaults. A run that follows another shares its store and nothing else.
/// </summary>
[Collection(ProcessStaticsCollection.Name)]
public sealed class SkinPersistenceTests : ProcessStaticsTest
{
    /// <summary>
    /// The test framework builds a new instance per test, so the store lasts across the runs of one
    /// test and never reaches another.
    /// </summary>
    private readonly MemoryPreferenceStore _store = new();

    [Fact]
    public void The_first_start_stores_the_authored_skins_as_defaults_and_later_starts_leave_them()
    {
        Start(skins: 3);

        Assert.Equal(3, _store.GetInt("DefaultSkinCount"));
        Assert.True(_store.HasKey("DefaultSkin 2"));
        // Only an explicit save creates the custom count; starting stores nothing but the
        // defaults.
        Assert.False(_store.HasKey("SkinCount"));
        Assert.True(_store.SaveCount > 0);

        Start(skins: 2);

        // The second run has two authored skins, but the snapshot of three is already there and is
        // not taken again.
        Assert.Equal(3, _store.GetInt("DefaultSkinCount"));
    }

    [Fact]
    public void Saving_writes_every_skin_and_the_count_and_a_shorter_save_leaves_the_old_last_text()
    {
        var run = Start(skins: 3);
        var saves = _store.SaveCount;

        run.Persistence.SaveCurrentSkins();

        Assert.Equal(3, _store.GetInt("SkinCount"));
        // The store is saved once for the whole set, not once per skin.
        Assert.Equal(saves + 1, _store.SaveCount);
        var third = _store.GetString("Skin 2");
        run.Manager.Skins.RemoveAt(2);
        run.Manager.Skins[0].SetColor(SkinSamples.ColorTag(0), Color.Blue);

        run.Persistence.SaveCurrentSkins();

        Assert.Equal(2, _store.GetInt("SkinCount"));
        Assert.Contains("\"b\":1", _store.GetString("Skin 0"), StringComparison.Ordinal);
        // A save of two skins writes "Skin 0" and "Skin 1" only. The stale third text does no harm
        // because loading stops at the count.
        Assert.Equal(third, _store.GetString("Skin 2"));
    }

    [Fact]
    public void A_skin_is_stored_as_its_lists_of_entries_with_tags_and_colour_channels_by_name()
    {
        var run = Start(skins: 1);
        run.Persistence.SaveCurrentSkins();

        using var text = JsonDocument.Parse(_store.GetString("Skin 0"));
        var color = text.RootElement.GetProperty("Colors")[1];
        var tag = color.GetProperty("SkinTag");

        // The skin's name is not among the stored properties, which is why loaded skins are named
        // after their keys. The order of the properties is checked too.
        Assert.Equal(["Colors", "Gradients", "Sprites"], text.RootElement.EnumerateObject().Select(p => p.Name));
        // The tag type is stored as a number, so reordering the enum would change the meaning of
        // saved skins.
        Assert.Equal(("C1", SkinTag.HashName("C1"), 1), (tag.GetProperty("name").GetString(), tag.GetProperty("id").GetInt32(), tag.GetProperty("skinTagType").GetInt32()));
        Assert.Equal(["r", "g", "b", "a"], color.GetProperty("Color").EnumerateObject().Select(p => p.Name));
    }

    [Fact]
    public void Saved_skins_come_back_exactly_at_the_next_start_before_the_level_takes_its_skin()
    {
        var run = Start(skins: 2);
        var skin = run.Manager.Skins[1];
        // One third needs every digit of the float to survive the text, and NaN has no JSON number
        // form, so both show that the round trip is exact.
        skin.SetColor(SkinSamples.ColorTag(1), new Color(0.1f, 1f / 3f, float.NaN, 0.7f));
        var gradient = new ColorGradient(
            [new ColorKey(Color.Red, 0f), new ColorKey(new Color(0.2f, 0.4f, 0.6f), 0.35f)],
            [new AlphaKey(0.25f, 0.1f)],
            GradientBlend.Fixed);
        skin.SetGradient(SkinSamples.GradientTag(0), gradient);
        skin.Sprites.Add(new SkinSprite(new SkinTag("Badge", SkinTag.SkinTagType.Sprite), Sprite.RoundedPanel));
        run.Persistence.SaveCurrentSkins();

        var next = Start(skins: 2, level: 2);

        var loaded = next.Manager.Skins[1];
        Assert.Equal(["Skin 0", "Skin 1"], next.Manager.Skins.Select(s => s.Name));
        // Level 2 uses the second skin. Being the same object as the loaded one shows that loading
        // came first; otherwise the level would hold an authored skin that is no longer in the
        // list.
        Assert.Same(loaded, next.Manager.ActiveSkin);
        Assert.Equal(skin.Colors, loaded.Colors);
        var back = loaded.Gradients[0].Gradient!;
        Assert.Equal(gradient.ColorKeys.ToArray(), back.ColorKeys.ToArray());
        Assert.Equal(gradient.AlphaKeys.ToArray(), back.AlphaKeys.ToArray());
        Assert.Equal(GradientBlend.Fixed, back.Blend);
        Assert.Equal(Sprite.RoundedPanel, loaded.Sprites[0].Sprite);
        Assert.Contains("Trying to load 2 skins", next.World.LogSink.Messages(Aerowatch.Engine.Diagnostics.LogLevel.Information));
    }

    [Fact]
    public void A_stored_tag_keeps_its_stored_id_and_name()
    {
        Start(skins: 1);
        // The id 42 is not the hash of "Renamed", so a loader that recomputed ids would be caught.
        // The text also leaves out the gradients and sprites, which must load as empty lists.
        _store.SetString("Skin 0", """{"Colors":[{"SkinTag":{"name":"Renamed","id":42,"skinTagType":1},"Color":{"r":1,"g":0,"b":0,"a":1}}]}""");
        _store.SetInt("SkinCount", 1);

        var next = Start(skins: 1);

        var entry = Assert.Single(next.Manager.Skins[0].Colors);
        Assert.Equal(("Renamed", 42), (entry.SkinTag.Name, entry.SkinTag.Id));
        Assert.Empty(next.Manager.Skins[0].Gradients);
    }

    [Fact]
    public void Resetting_all_skins_brings_back_the_defaults_and_marks_the_custom_set_as_not_stored()
    {
        var run = Start(skins: 2);
        run.Manager.Skins[0].SetColor(SkinSamples.ColorTag(0), Color.Blue);
        run.Persistence.SaveCurrentSkins();

        run.Persistence.ResetSkins();

        // The reset reads the default texts, so the skins carry key names like "Skin 0" and no
        // longer the authored "Shade 0", though the colours are the authored ones.
        Assert.Equal(["Skin 0", "Skin 1"], run.Manager.Skins.Select(s => s.Name));
        Assert.Equal(SkinsWorld.Shade(0).Colors, run.Manager.Skins[0].Colors);
        // The fallback of -1 tells a stored 0 from a missing key.
        Assert.Equal(0, _store.GetInt("SkinCount", -1));
        Assert.True(_store.HasKey("Skin 0"));

        var next = Start(skins: 2);
        // A count of 0 means there is no custom set, so the authored skins are used even though
        // the text of "Skin 0" is still stored.
        Assert.Equal(["Shade 0", "Shade 1"], next.Manager.Skins.Select(s => s.Name));
    }

    [Fact]
    public void Resetting_one_skin_replaces_it_by_its_default_copy_and_leaves_the_active_skin()
    {
        var run = Start(skins: 3);
        var before = run.Manager.Skins.ToArray();
        before[0].SetColor(SkinSamples.ColorTag(0), Color.Blue);

        run.Persistence.ResetSkin(0);

        Assert.Equal("Skin 0", run.Manager.Skins[0].Name);
        Assert.Equal(SkinsWorld.Shade(0).Colors, run.Manager.Skins[0].Colors);
        Assert.Same(before[1], run.Manager.Skins[1]);
        // The reset puts a new object in the list and doesn't touch the active reference, so the
        // level goes on with the edited skin.
        Assert.Same(before[0], run.Manager.ActiveSkin);
    }

    [Theory]
    [InlineData(-1)]
    [InlineData(3)]
    public void Resetting_a_position_the_manager_lacks_fails_and_changes_nothing(int index)
    {
        var run = Start(skins: 3);
        var before = run.Manager.Skins.ToArray();

        Assert.Throws<ArgumentOutOfRangeException>(() => run.Persistence.ResetSkin(index));

        Assert.Equal(before, run.Manager.Skins);
    }

    [Fact]
    public void Resetting_without_stored_defaults_keeps_the_skins_and_the_custom_set()
    {
        var run = Start(skins: 2);
        run.Persistence.SaveCurrentSkins();
        // Without the count the default texts can't be found, although they are still in the
        // store.
        _store.DeleteKey("DefaultSkinCount");
        var before = run.Manager.Skins.ToArray();

        run.Persistence.ResetSkins();

        Assert.Equal(before, run.Manager.Skins);
        // The custom count is cleared only after the defaults have been read, so a reset that
        // can't go through loses nothing.
        Assert.Equal(2, _store.GetInt("SkinCount"));
        Assert.Contains(run.World.Warnings, w => w.Contains("DefaultSkinCount", StringComparison.Ordinal));
    }

    /// <summary>
    /// Each row gives the key to damage, the value to put there and a part of the error expected.
    /// The rows cover broken JSON, wrong types with their JSON path, an empty text, a JSON null, a
    /// negative count and a count beyond the texts saved.
    /// </summary>
    public static TheoryData<string, string, string> Damage => new()
    {
        { "Skin 1", "{\"Colors\": [", "'Skin 1'" },
        { "Skin 1", "{\"Colors\": 5}", "at $.Colors:" },
        { "Skin 0", "{\"Colors\": [{\"Color\": {\"r\": \"red\"}}]}", "at $.Colors[0].Color: A colour's red is a number" },
        { "Skin 1", "{\"Gradients\": [{\"Gradient\": {\"mode\": 7}}]}", "at $.Gradients[0].Gradient: A gradient's mode" },
        { "Skin 1", "", "holds no skin text" },
        { "Skin 1", "null", "'Skin 1'" },
        { "SkinCount", "-2", "holds -2" },
        { "SkinCount", "3", "'Skin 2' holds no skin text" },
    };

    [Theory]
    [MemberData(nameof(Damage))]
    public void A_damaged_custom_set_is_reported_and_the_authored_skins_play_on(string key, string value, string reported)
    {
        Start(skins: 2).Persistence.SaveCurrentSkins();
        // The count is kept as an integer and the skins as text, so the value must be written
        // through the matching setter.
        if (key == "SkinCount")
        {
            _store.SetInt(key, int.Parse(value, System.Globalization.CultureInfo.InvariantCulture));
        }
        else
        {
            _store.SetString(key, value);
        }

        var next = Start(skins: 2, level: 2);

        var error = Assert.Single(next.World.Errors);
        Assert.Contains(reported, error, StringComparison.Ordinal);
        // The set loads whole or not at all: with only "Skin 1" damaged, the intact "Skin 0" is
        // dropped too.
        Assert.Equal(["Shade 0", "Shade 1"], next.Manager.Skins.Select(s => s.Name));
        Assert.Same(next.Manager.Skins[1], next.Manager.ActiveSkin);
        // The damaged value stays in the store as it was; loading neither repairs nor deletes it.
        Assert.Equal(value, key == "SkinCount" ? _store.GetInt(key).ToString(System.Globalization.CultureInfo.InvariantCulture) : _store.GetString(key));
    }

    [Fact]
    public void A_damaged_default_copy_is_reported_and_the_skin_stays()
    {
        var run = Start(skins: 2);
        _store.SetString("DefaultSkin 0", "{oops");
        var before = run.Manager.Skins.ToArray();

        run.Persistence.ResetSkin(0);
        run.Persistence.ResetSkins();

        // "DefaultSkin 1" is still intact, but the full reset replaces nothing once one copy
        // fails.
        Assert.Equal(before, run.Manager.Skins);
        // One error comes from each of the two resets.
        Assert.Equal(2, run.World.Errors.Count());
        Assert.All(run.World.Errors, e => Assert.Contains("'DefaultSkin 0'", e, StringComparison.Ordinal));
    }

    /// <summary>A fresh run on the shared store: statics reset, as a new process would find them.</summary>
    private SkinsWorld Start(int skins, int level = 1)
    {
        // The reset must come before the new world, or the run would begin with the statics of the
        // one before.
        ProcessStatics.Reset();
        return new SkinsWorld(_store).Load(skins, level: level);
    }
}
