namespace Brenlo.Desktop;

/// <summary>One row of an atlas page, which hands out stretches of its length and takes them back.</summary>
internal sealed class Shelf(int top, int height, int length)
{
    /// <summary>From left to right; neighbours never touch.</summary>
    private readonly List<(int Start, int End)> free = [(0, length)];

    public int Top => top;
    public int Height => height;
    /// <summary>How much of its length is handed out.</summary>
    public int Used => length - FreeLength;

    public bool IsEmpty => free is [(0, var end)] && end == length;

    /// <summary>Where a stretch of this width starts, or null when there is no room.</summary>
    public int? Take(int width)
    {
        for (var index = 0; index < free.Count; index++)
        {
            var (start, end) = free[index];
            if (end - start < width) continue;
            if (end - start == width) free.RemoveAt(index);
            else free[index] = (start + width, end);
            return start;
        }
        return null;
    }

    private int FreeLength
    {
        get
        {
            var sum = 0;
            foreach (var (start, end) in free) sum += end - start;
            return sum;
        }
    }

    public void Release(int start, int width)
    {
        var end = start + width;
        var index = 0;
        while (index < free.Count && free[index].End < start) index++;
        while (index < free.Count && free[index].Start <= end)
        {
            (start, end) = (Math.Min(start, free[index].Start), Math.Max(end, free[index].End));
            free.RemoveAt(index);
        }
        free.Insert(index, (start, end));
    }
}
