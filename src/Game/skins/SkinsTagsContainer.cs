namespace Tarvic.Core;

/// <summary>
/// An ordered list of tags, compared by id. In the typed containers of the tag catalogue the
/// first tag is the not-set placeholder of its kind, which skins give no entry.
/// </summary>
public sealed class SkinsTagsContainer
{
    public const int DEFAULT_SKIN_TAGS_CAPACITY = 32;

    private readonly List<SkinTag> skinTags = new(DEFAULT_SKIN_TAGS_CAPACITY);

    /// <summary>A copy of the tags in their order.</summary>
    public SkinTag[] SkinTags => [.. skinTags];

    public int Count => skinTags.Count;

    /// <summary>The tag at a position, read without copying the list.</summary>
    public SkinTag this[int index] => skinTags[index];

    /// <summary>Appends the tag; with <paramref name="preventAdditionOfDuplicateTags"/>, not when its id is already present.</summary>
    public void Add(SkinTag skinTag, bool preventAdditionOfDuplicateTags)
    {
        if (preventAdditionOfDuplicateTags && Contains(skinTag))
        {
            return;
        }

        skinTags.Add(skinTag);
    }

    /// <summary>The position of the first tag with the same id; 0 when there is none, so a missing tag reads as the first position.</summary>
    public int FindIndex(SkinTag skinTag)
    {
        var index = IndexOf(skinTag);
        return index < 0 ? 0 : index;
    }

    public bool Contains(SkinTag skinTag) => IndexOf(skinTag) >= 0;

    /// <summary>Removes the first tag with the same id; true when one was removed.</summary>
    public bool Remove(SkinTag skinTag)
    {
        var index = IndexOf(skinTag);
        if (index < 0)
        {
            return false;
        }

        skinTags.RemoveAt(index);
        return true;
    }

    public void Clear() => skinTags.Clear();

    private int IndexOf(SkinTag skinTag)
    {
        for (var i = 0; i < skinTags.Count; i++)
        {
            if (skinTags[i] == skinTag)
            {
                return i;
            }
        }

        return -1;
    }
}
