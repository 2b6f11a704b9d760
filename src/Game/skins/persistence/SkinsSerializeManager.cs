using System.Text.Json;

namespace Tarvic.Core;

/// <summary>
/// Keeps copies of the skins manager's skins in the preference store as JSON text, in two
/// sets: the default set ("DefaultSkinCount", "DefaultSkin 0", ...), a snapshot of the
/// authored skins taken once, and the custom set ("SkinCount", "Skin 0", ...), the skins as
/// they were last saved. When it starts it takes the snapshot if there is none and loads the
/// custom set if one is stored, ahead of the skins manager's choice of the level's skin.
/// <para>
/// A stored set is read whole before anything changes: a text that cannot be read, a
/// missing one or a count below zero is logged as an error naming the key, and the manager
/// keeps the skins it had. Loading replaces the list's content in place and changes no
/// active skin; the next skin change shows the loaded skins.
/// </para>
/// </summary>
public sealed class SkinsSerializeManager : SceneSingleton<SkinsSerializeManager>
{
    private const string SKINS_PREFIX_KEY = "Skin";
    private const string SKINS_COUNT_KEY = "SkinCount";
    private const string DEFAULT_KEY = "Default";

    private SkinsManager Manager => SceneSingleton<SkinsManager>.InstanceIn(Runtime) ?? throw new InvalidOperationException(
        $"The skins persistence on '{Name}' has no skins manager to read or fill: none is loaded.");

    /// <summary>Stores the manager's current skins as the custom set, and writes the store to storage.</summary>
    public void SaveCurrentSkins() => SerializeSkins(false);

    /// <summary>Replaces the manager's skin at <paramref name="index"/> by its default copy; a default copy that cannot be read changes nothing.</summary>
    /// <exception cref="ArgumentOutOfRangeException">The manager has no skin at that position.</exception>
    public void ResetSkin(int index)
    {
        var skins = Manager.Skins;
        ArgumentOutOfRangeException.ThrowIfNegative(index);
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual(index, skins.Count);
        if (LoadSkin(index, true) is { } skin)
        {
            skins[index] = skin;
        }
    }

    /// <summary>
    /// Loads the default set into the manager and marks the custom set as not stored (its
    /// count 0; its texts stay). Without a readable default set nothing changes.
    /// </summary>
    public void ResetSkins()
    {
        if (LoadSkins(true))
        {
            SetSerializedSkinsCount(0, false);
        }
    }

    protected override void OnStart()
    {
        TryToSerializeDefaultSkins();
        TryToLoadCustomSkins();
    }

    private static string GetSkinKey(int index, bool isDefault) =>
        (isDefault ? DEFAULT_KEY : "") + SKINS_PREFIX_KEY + " " + index.ToString(System.Globalization.CultureInfo.InvariantCulture);

    private static string GetSerializedSkinsCountKey(bool isDefault) => (isDefault ? DEFAULT_KEY : "") + SKINS_COUNT_KEY;

    private int GetSerializedSkinsCount(bool isDefault) => Runtime.Preferences.GetInt(GetSerializedSkinsCountKey(isDefault), 0);

    private void SetSerializedSkinsCount(int count, bool isDefault) => Runtime.Preferences.SetInt(GetSerializedSkinsCountKey(isDefault), count);

    private bool AreSkinsSet(bool isDefault) => GetSerializedSkinsCount(isDefault) != 0;

    private void SaveSkin(int index, Skin skin, bool isDefault) =>
        Runtime.Preferences.SetString(GetSkinKey(index, isDefault), SkinText.Write(skin));

    /// <summary>Stores every skin of the manager under its position, then the count, then writes the store; keys past the count stay and are ignored.</summary>
    private void SerializeSkins(bool isDefault)
    {
        var skins = Manager.Skins;
        for (var i = 0; i < skins.Count; i++)
        {
            SaveSkin(i, skins[i], isDefault);
        }

        SetSerializedSkinsCount(skins.Count, isDefault);
        Runtime.Preferences.Save();
    }

    /// <summary>The skin stored at a position, named "Skin " and the position; null, with the fault logged, when its text is missing or cannot be read.</summary>
    private Skin? LoadSkin(int index, bool isDefault)
    {
        var key = GetSkinKey(index, isDefault);
        var text = Runtime.Preferences.GetString(key, "");
        if (string.IsNullOrWhiteSpace(text))
        {
            Runtime.Log.Error($"Stored skins: '{key}' holds no skin text; the skins stay as they were.");
            return null;
        }

        var skin = new Skin(skinsTagManager: null) { Name = SKINS_PREFIX_KEY + " " + index.ToString(System.Globalization.CultureInfo.InvariantCulture) };
        try
        {
            SkinText.Overwrite(skin, text);
        }
        catch (JsonException fault)
        {
            Runtime.Log.Error($"Stored skins: the text under '{key}' cannot be read at {fault.Path ?? "$"}: {Reason(fault)} The skins stay as they were.");
            return null;
        }

        return skin;
    }

    /// <summary>Replaces the manager's skins by a whole stored set; true when it did. A set that is empty or not whole changes nothing.</summary>
    private bool LoadSkins(bool isDefault)
    {
        var count = GetSerializedSkinsCount(isDefault);
        var countKey = GetSerializedSkinsCountKey(isDefault);
        if (count <= 0)
        {
            if (count < 0)
            {
                Runtime.Log.Error($"Stored skins: '{countKey}' holds {count}, not a number of skins; the skins stay as they were.");
            }
            else
            {
                Runtime.Log.Warning($"Stored skins: no skins are stored under '{countKey}'; the skins stay as they were.");
            }

            return false;
        }

        Runtime.Log.Info("Trying to load " + count.ToString(System.Globalization.CultureInfo.InvariantCulture) + " skins");
        var loaded = new List<Skin>(count);
        for (var i = 0; i < count; i++)
        {
            if (LoadSkin(i, isDefault) is not { } skin)
            {
                return false;
            }

            loaded.Add(skin);
        }

        var skins = Manager.Skins;
        skins.Clear();
        skins.AddRange(loaded);
        return true;
    }

    private void TryToLoadSkins(bool isDefault)
    {
        if (AreSkinsSet(isDefault))
        {
            LoadSkins(isDefault);
        }
    }

    private void TryToLoadCustomSkins() => TryToLoadSkins(false);

    /// <summary>The authored skins become the default set the first time only; a count below zero is no set, and no skins make none.</summary>
    private void TryToSerializeDefaultSkins()
    {
        if (GetSerializedSkinsCount(true) <= 0 && Manager.Skins.Count > 0)
        {
            SerializeSkins(true);
        }
    }

    private static string Reason(JsonException fault)
    {
        var message = fault.Message;
        var cut = message.IndexOf(" Path: ", StringComparison.Ordinal);
        return (cut > 0 ? message[..cut] : message).TrimEnd('.') + ".";
    }
}
