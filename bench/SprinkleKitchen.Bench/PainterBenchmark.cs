using System.Numerics;
using BenchmarkDotNet.Attributes;
using SprinkleKitchen.Desktop.Rendering;
using SprinkleKitchen.Engine;

namespace SprinkleKitchen.Bench;

/// <summary>
/// The painter's costs on a cake-sized surface at the canvas's resolution (600×640 texture pixels, the brush of 30
/// at its grain of 2.5, so 75 pixels wide): one stamp, one frame's stroke of a fast rub (300 pixels, about a quarter
/// of the screen in a sixtieth of a second), and the CPU half of the
/// upload for that frame's dirty region and for the whole texture. Two patterns take turns so every stamp
/// changes pixels, as real rubbing does until a spot is clean.
/// </summary>
[MemoryDiagnoser]
public class PainterBenchmark
{
    private const float Brush = 75;
    private readonly PaintTexture _target = new(600, 640);
    private readonly PaintTexture[] _patterns = [new(600, 640), new(600, 640)];
    private byte[] _buffer = new byte[600 * 640 * 4];
    private DirtyRect _strokeRegion;
    private int _turn;

    [GlobalSetup]
    public void Setup()
    {
        _patterns[0].Fill(PaintTexture.Pack(250, 200, 220, 255));
        _patterns[1].Fill(PaintTexture.Pack(120, 200, 255, 255));
        _target.TakeDirty();
        TexturePainterCore.StampLine(_target, _patterns[0], new Vector2(100, 250), new Vector2(400, 325), Brush);
        _strokeRegion = _target.TakeDirty();
    }

    [Benchmark]
    public int Stamp() => TexturePainterCore.Stamp(_target, _patterns[_turn++ & 1], new Vector2(300, 320), Brush);

    [Benchmark]
    public int FastStrokeFrame() =>
        TexturePainterCore.StampLine(_target, _patterns[_turn++ & 1], new Vector2(100, 250), new Vector2(400, 325), Brush);

    [Benchmark]
    public DirtyRect PackStrokeRegion() => PaintUpload.Pack(_target, _strokeRegion, ref _buffer);

    [Benchmark]
    public DirtyRect PackWholeTexture() => PaintUpload.Pack(_target, new DirtyRect(0, 0, 600, 640), ref _buffer);
}
