namespace Veltrane.Model.World;

/// <summary>The saved form of a wall layer: two bits a cell, for its left and its bottom side.</summary>
public sealed class BinaryWallMap(int width, int height)
{
    public const int BitsInInt32 = 32;

    public int Width { get; } = width;

    public int Height { get; } = height;

    public int[] Walls { get; set; } = new int[((2 * width + 2) * (height + 1) - 1) / BitsInInt32 + 1];

    /// <summary>Fails for a bit outside the words, before the first one included.</summary>
    public void AddWall(int x, int y, MOrientation orientation) =>
        Walls[WordOf(x, y, orientation, out var bit)] |= 1 << bit;

    /// <inheritdoc cref="AddWall"/>
    public void RemoveWall(int x, int y, MOrientation orientation) =>
        Walls[WordOf(x, y, orientation, out var bit)] &= ~(1 << bit);

    /// <summary>A bit outside the words reads as no wall.</summary>
    public bool HasWall(int x, int y, MOrientation orientation)
    {
        var word = WordOf(x, y, orientation, out var bit);
        return word >= 0 && word < Walls.Length && (Walls[word] & (1 << bit)) != 0;
    }

    /// <summary>The word that holds a side, and the side's bit in it.</summary>
    public int GetIndex(int x, int y, MOrientation orientation, out int bit)
    {
        var side = new Wall(x, y, orientation).AsLeftOrBottom();

        // A row is 2 * Width bits, so its last right side shares a bit with the next row's first left side.
        // Both are borders, which stay closed whatever the bit says, and saved locations depend on the layout.
        var index = 2 * (side.y * Width + side.x) + (side.orientation == MOrientation.Bottom ? 1 : 0);
        bit = index % BitsInInt32;
        return index / BitsInInt32;
    }

    /// <summary>-1 for a side before the first bit, whose truncated word would be 0 and whose shift would wrap round.</summary>
    private int WordOf(int x, int y, MOrientation orientation, out int bit)
    {
        var word = GetIndex(x, y, orientation, out bit);
        return bit < 0 ? -1 : word;
    }
}
