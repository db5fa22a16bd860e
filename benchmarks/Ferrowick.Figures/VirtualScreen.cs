using System.Buffers.Binary;
using System.IO.MemoryMappedFiles;
using SkiaSharp;

namespace Ferrowick.Figures;

/// <summary>The pixels of an Xvfb display, read live from the file that its option -fbdir makes it draw into.</summary>
internal sealed class VirtualScreen : IDisposable
{
    private const int PaletteEntryBytes = 12;

    private readonly MemoryMappedViewAccessor _file;
    private readonly long _firstPixel;
    private readonly int _rowBytes;
    private readonly int _height;

    public VirtualScreen(string path)
    {
        using var map = MemoryMappedFile.CreateFromFile(path, FileMode.Open, null, 0, MemoryMappedFileAccess.Read);
        _file = map.CreateViewAccessor(0, 0, MemoryMappedFileAccess.Read);

        // The header of an X window dump is a row of big-endian numbers; a palette lies between it and the pixels.
        _firstPixel = HeaderField(0) + HeaderField(19) * PaletteEntryBytes;
        (Width, _height, _rowBytes) = (HeaderField(4), HeaderField(5), HeaderField(12));
    }

    public int Width { get; }

    public bool ShowsInColumn(int x, SKColor color)
    {
        for (var y = 0; y < _height; y++)
        {
            if (new SKColor(_file.ReadUInt32(_firstPixel + y * _rowBytes + x * sizeof(uint))).WithAlpha(255) == color)
                return true;
        }

        return false;
    }

    public void Dispose() => _file.Dispose();

    private int HeaderField(int index) => BinaryPrimitives.ReverseEndianness(_file.ReadInt32(index * sizeof(int)));
}
