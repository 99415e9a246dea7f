namespace Brenlo.Framework;

/// <summary>A row of a recycling list.</summary>
public interface IDynamicScrollViewItem
{
    void onUpdateItem(int index, int mapCount, bool isInitScrollView);
}

/// <summary>
/// A long list of equal rows beside a <see cref="ScrollView"/>. It makes only the rows that fit the viewport and three
/// more, and moves the row that left one end to the other.
/// </summary>
public abstract class DynamicScrollView : Component
{
    private const int SpareRows = 3;

    private readonly LinkedList<Node> _containers = new();

    /// <summary>The index of the first row object.</summary>
    private int _nextInsertItemNo;
    private int _prevTotalItemCount;

    public int totalItemCount { get; set; } = 99;

    public int mapCount { get; set; } = 16;

    /// <summary>Builds a row; without it the list does nothing.</summary>
    public Func<Node>? itemPrototype { get; set; }

    public bool isInitScrollView { get; private set; }

    protected ScrollView View => field ??= Node.Require<ScrollView>();

    protected float _itemSize { get; set; } = -1;

    /// <summary>Zero at the list's start, and negative further on.</summary>
    protected abstract float contentAnchoredPosition { get; set; }

    protected abstract float contentSize { get; set; }

    protected abstract float viewportSize { get; }

    private int FirstVisibleIndex => (int)(-contentAnchoredPosition / _itemSize);

    /// <param name="offset">Where the list starts, as a <see cref="contentAnchoredPosition"/>.</param>
    public virtual void Init(float offset, int mapIndex)
    {
        if (itemPrototype == null) return;
        contentAnchoredPosition = offset;
        while (_containers.Count < (int)(viewportSize / _itemSize) + SpareRows)
        {
            var row = itemPrototype().Named($"{_containers.Count}");
            row.SetParent(View.Content);
            _containers.AddLast(row);
        }
        FitContent();
        refresh();
        isInitScrollView = true;
    }

    public void refresh()
    {
        var index = _nextInsertItemNo = FirstVisibleIndex;
        foreach (var row in _containers) updateItem(index++, row);
    }

    /// <summary>A longer list only needs a greater <see cref="totalItemCount"/>, so there is nothing to do.</summary>
    public void insertItem() { }

    protected abstract void PlaceRow(Node row, float distance);

    protected override void Update()
    {
        if (!isInitScrollView) return;
        if (totalItemCount != _prevTotalItemCount)
        {
            var showsEnd = viewportSize - contentAnchoredPosition >= contentSize - _itemSize / 2;
            FitContent();
            if (showsEnd) contentAnchoredPosition = MathF.Min(0, viewportSize - contentSize);
            refresh();
        }

        while (_nextInsertItemNo > FirstVisibleIndex)
        {
            var row = _containers.Last!;
            _containers.RemoveLast();
            _containers.AddFirst(row);
            updateItem(--_nextInsertItemNo, row.Value);
        }
        while (_nextInsertItemNo < FirstVisibleIndex - 1)
        {
            var row = _containers.First!;
            _containers.RemoveFirst();
            _containers.AddLast(row);
            updateItem(_nextInsertItemNo++ + _containers.Count, row.Value);
        }
    }

    private void FitContent()
    {
        _prevTotalItemCount = totalItemCount;
        contentSize = _itemSize * totalItemCount;
    }

    private void updateItem(int index, Node row)
    {
        PlaceRow(row, _itemSize * index);
        row.Active = index >= 0 && index < totalItemCount;
        if (row.Active) row.Get<IDynamicScrollViewItem>()?.onUpdateItem(index, mapCount, isInitScrollView);
    }
}
