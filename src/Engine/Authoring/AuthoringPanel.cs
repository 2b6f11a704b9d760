using System.Numerics;
using Aerowatch.Engine.Scenes;
using Aerowatch.Engine.Ui;

namespace Aerowatch.Engine.Authoring;

/// <summary>
/// The side panel's state, laid out in screen pixels (origin bottom-left) along the left edge:
/// the object tree of the loaded scenes (the latest loaded first) at the top, the selected object's fields under it, and a
/// footer with the status line and the keys. With a selection the fields and the footer reach
/// further into the screen than the tree, so values read whole; long ones wrap. The tree is
/// rebuilt a few times a second; each list scrolls by rows under the mouse wheel. The window
/// draws exactly what is here.
/// </summary>
public sealed class AuthoringPanel
{
    /// <summary>Shown frames between rebuilds of the tree: about four a second.</summary>
    private const int RefreshFrames = 15;
    private const int FooterRows = 2;
    private const int RowsPerNotch = 3;
    private const int MaxIndents = 8;

    /// <summary>Space between the panel's edge and its text.</summary>
    public const float Padding = 5f;

    private readonly Runtime _runtime;
    private readonly List<PanelRow> _rows = [];
    private readonly HashSet<SceneObject> _folded = [];
    private readonly List<FieldRow> _fieldRows = [];
    private int _wrappedFields = -1;
    private int _wrappedLayout = -1;
    private ITextMetrics? _wrappedWith;
    private int _laidOutWidth;
    private int _laidOutHeight;
    private int _layoutVersion;
    private bool _laidOutWithFields;
    private bool _withFields;

    internal AuthoringPanel(Runtime runtime) => _runtime = runtime;

    /// <summary>The bounds of the whole panel: of <see cref="TreePart"/> and <see cref="FieldPart"/>.</summary>
    public ScreenRect Rect { get; private set; }

    /// <summary>The tree with its heading, at the top.</summary>
    public ScreenRect TreePart { get; private set; }

    /// <summary>The fields with their heading and the footer, under the tree; wider than it while an object is selected.</summary>
    public ScreenRect FieldPart { get; private set; }

    /// <summary>Where the tree's rows go, under its heading.</summary>
    public ScreenRect TreeArea { get; private set; }

    /// <summary>Where the field lines go, under their heading; empty without a selection.</summary>
    public ScreenRect FieldArea { get; private set; }

    /// <summary>The status line and the keys.</summary>
    public ScreenRect FooterArea { get; private set; }

    public float RowHeight { get; private set; }

    public float TextSize => MathF.Round(RowHeight * 0.75f);

    /// <summary>How far each level of depth moves a row's text to the right.</summary>
    public float Indent => MathF.Round(RowHeight * 0.6f);

    public IReadOnlyList<PanelRow> Rows => _rows;

    /// <summary>Counts changes to what the panel shows (rows, scroll, layout), so a drawing of it can be kept until the next.</summary>
    public int Version { get; private set; }

    /// <summary>The first tree row shown.</summary>
    public int TreeScroll { get; private set; }

    /// <summary>The first field line shown.</summary>
    public int FieldScroll { get; private set; }

    public int VisibleTreeRows => (int)(TreeArea.Height / RowHeight);

    public int VisibleFieldRows => (int)(FieldArea.Height / RowHeight);

    /// <summary>The selection's field lines broken into rows that fit <see cref="FieldArea"/>, measured by the UI's text metrics.</summary>
    public IReadOnlyList<FieldRow> FieldRows
    {
        get
        {
            Layout();
            var fields = _runtime.Authoring.Fields;
            var metrics = UiSystem.Of(_runtime).TextMetrics;
            if (fields.Version != _wrappedFields || _wrappedLayout != _layoutVersion || metrics != _wrappedWith)
            {
                _wrappedFields = fields.Version;
                _wrappedLayout = _layoutVersion;
                _wrappedWith = metrics;
                FieldWrap.Wrap(fields.Lines, this, metrics, _fieldRows);
                FieldScroll = Math.Clamp(FieldScroll, 0, Math.Max(0, _fieldRows.Count - VisibleFieldRows));
            }

            return _fieldRows;
        }
    }

    public bool Contains(Vector2 pointer)
    {
        Layout();
        return TreePart.Contains(pointer) || FieldPart.Contains(pointer);
    }

    /// <summary>Field values go a point smaller than the component headings above them.</summary>
    public float FieldTextSize(bool heading) => heading ? TextSize : TextSize - 1f;

    /// <summary>Where the text of a row or line at <paramref name="depth"/> starts, from the panel's left edge.</summary>
    public float TextX(int depth) => Rect.X + Padding + (Math.Min(depth, MaxIndents) * Indent);

    /// <summary>The object of the tree row under the pointer, if any.</summary>
    public SceneObject? RowAt(Vector2 pointer) => RowIndexAt(pointer) is var index and >= 0 ? _rows[index].Object : null;

    /// <summary>
    /// A press on a row: left of the name of an object with children it folds or unfolds them and
    /// returns null; on the name it returns the row's object, to be selected.
    /// </summary>
    public SceneObject? Press(Vector2 pointer)
    {
        var index = RowIndexAt(pointer);
        if (index < 0 || _rows[index].Object is not { } obj)
        {
            return null;
        }

        if (!_rows[index].HasChildren || pointer.X >= TextX(_rows[index].Depth))
        {
            return obj;
        }

        if (!_folded.Remove(obj))
        {
            _folded.Add(obj);
        }

        Refresh(_runtime.Authoring.Selected);
        return null;
    }

    /// <summary>Scrolls the list under the pointer; positive notches go up the list.</summary>
    public void Scroll(Vector2 pointer, float notches)
    {
        Layout();
        var rows = -(int)MathF.Round(notches * RowsPerNotch);
        Version++;
        if (TreeArea.Contains(pointer))
        {
            TreeScroll = Math.Clamp(TreeScroll + rows, 0, Math.Max(0, _rows.Count - VisibleTreeRows));
        }
        else if (FieldArea.Contains(pointer))
        {
            FieldScroll = Math.Clamp(FieldScroll + rows, 0, Math.Max(0, FieldRows.Count - VisibleFieldRows));
        }
    }

    internal void RefreshIfDue(int shownFrames, SceneObject? selected)
    {
        if (shownFrames % RefreshFrames == 0)
        {
            Refresh(selected);
        }
        else
        {
            Layout();
        }
    }

    /// <summary>A new selection: its row is unfolded into view, and its fields are shown from the top.</summary>
    internal void ShowSelection(SceneObject? selected)
    {
        FieldScroll = 0;
        for (var parent = selected?.Transform.Parent; parent is not null; parent = parent.Parent)
        {
            _folded.Remove(parent.SceneObject);
        }

        Refresh(selected);
        for (var i = 0; i < _rows.Count; i++)
        {
            if (selected is not null && _rows[i].Object == selected && (i < TreeScroll || i >= TreeScroll + VisibleTreeRows))
            {
                TreeScroll = Math.Clamp(i - (VisibleTreeRows / 2), 0, Math.Max(0, _rows.Count - VisibleTreeRows));
                Version++;
            }
        }
    }

    internal void Refresh(SceneObject? selected)
    {
        _withFields = selected is not null;
        _rows.Clear();

        // The latest loaded first: a level's own objects, before the screens of the scenes under it.
        var loaded = _runtime.Scenes.Loaded;
        for (var i = loaded.Count - 1; i >= 0; i--)
        {
            AddScene(loaded[i]);
        }

        if (_runtime.Scenes.Kept.RootObjects.Count > 0)
        {
            AddScene(_runtime.Scenes.Kept);
        }

        Layout();
        TreeScroll = Math.Clamp(TreeScroll, 0, Math.Max(0, _rows.Count - VisibleTreeRows));
        Version++;
    }

    private void AddScene(Scene scene)
    {
        _rows.Add(new PanelRow(null, scene.Name, 0, true));
        foreach (var root in scene.RootObjects)
        {
            AddTree(root, 1, true);
        }
    }

    private void AddTree(SceneObject obj, int depth, bool parentActive)
    {
        if (obj.IsDestroyed)
        {
            return;
        }

        var active = parentActive && obj.ActiveSelf;
        var folded = _folded.Contains(obj);
        _rows.Add(new PanelRow(obj, obj.Name, depth, active, obj.Transform.ChildCount > 0, folded));
        if (folded)
        {
            return;
        }

        foreach (var child in obj.Transform.Children)
        {
            AddTree(child.SceneObject, depth + 1, active);
        }
    }

    private int RowIndexAt(Vector2 pointer)
    {
        Layout();
        if (!TreeArea.Contains(pointer))
        {
            return -1;
        }

        var index = TreeScroll + (int)((TreeArea.YMax - pointer.Y) / RowHeight);
        return index < _rows.Count ? index : -1;
    }

    private void Layout()
    {
        var input = _runtime.Input;
        if (input.ScreenWidth == _laidOutWidth && input.ScreenHeight == _laidOutHeight && _withFields == _laidOutWithFields)
        {
            return;
        }

        Version++;
        _layoutVersion++;
        _laidOutWidth = input.ScreenWidth;
        _laidOutHeight = input.ScreenHeight;
        _laidOutWithFields = _withFields;

        // About 30% of a narrow portrait window; on wider ones the share shrinks.
        var width = MathF.Round(MathF.Min(0.3f * _laidOutWidth, 110f + (0.1f * _laidOutWidth)));
        var height = (float)_laidOutHeight;
        RowHeight = Math.Clamp(MathF.Round(height / 60f), 14f, 20f);

        // Selected, the fields take up to 55% of a narrow window, as much as a value of about forty characters needs on a wide one.
        var fieldWidth = _withFields ? MathF.Max(width, MathF.Round(MathF.Min(0.55f * _laidOutWidth, 22f * RowHeight))) : width;
        FooterArea = new ScreenRect(0f, 0f, fieldWidth, FooterRows * RowHeight);
        var listTop = height - RowHeight;
        var listBottom = FooterArea.YMax;
        var split = _withFields ? MathF.Round(listBottom + ((listTop - listBottom) * 0.55f)) : listBottom;
        TreeArea = new ScreenRect(0f, split, width, listTop - split);
        FieldArea = new ScreenRect(0f, listBottom, fieldWidth, _withFields ? split - RowHeight - listBottom : 0f);
        TreePart = new ScreenRect(0f, split, width, height - split);
        FieldPart = new ScreenRect(0f, 0f, fieldWidth, split);
        Rect = new ScreenRect(0f, 0f, fieldWidth, height);
    }
}
