using System.Buffers.Binary;
using System.Numerics;
using Raylib_cs;
using Zizudaz.Desktop;

// The application icon, drawn by the game's own art: the logo bear on a rounded tile of the game's purple, written as
// PNGs at the sizes desktops use, a Windows .ico and a macOS .icns (both made of PNG entries).
//   dotnet run --project tools/AppIcon -c Release -- OUTPUT_FOLDER        (needs a display: xvfb-run -a on a server)
string output = Path.GetFullPath(args.Length > 0 ? args[0] : "/tmp/zizudaz-icons");
Directory.CreateDirectory(output);
int[] sizes = [16, 24, 32, 48, 64, 128, 256, 512];
const int Master = 512;

Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
Raylib.SetConfigFlags(ConfigFlags.HiddenWindow);
Raylib.InitWindow(64, 64, "Zizudaz icon");
SpritePainters.RegisterDefaults();
var cache = new SpriteCache();
if (!cache.TryGet("UI/Mascot", out var mascot))
{
    Console.Error.WriteLine("AppIcon: the mascot picture is missing");
    cache.Dispose();
    Raylib.CloseWindow();
    return 1;
}

var target = Raylib.LoadRenderTexture(Master, Master);
Raylib.BeginTextureMode(target);
Raylib.ClearBackground(new Color(0, 0, 0, 0));
// The tile: the game's canvas purple with a lighter rim, as its panels have.
var tile = new Rectangle(8, 8, Master - 16, Master - 16);
Raylib.DrawRectangleRounded(tile, 0.22f, 24, new Color(120, 92, 200, 255));
Raylib.DrawRectangleRounded(new Rectangle(24, 24, Master - 48, Master - 48), 0.2f, 24, new Color(59, 42, 110, 255));
float inset = 36f;
Raylib.DrawTexturePro(mascot, new Rectangle(0, 0, mascot.Width, mascot.Height),
    new Rectangle(inset, inset + 8f, Master - 2 * inset, Master - 2 * inset), Vector2.Zero, 0f, Color.White);
Raylib.EndTextureMode();

var master = Raylib.LoadImageFromTexture(target.Texture);
Raylib.ImageFlipVertical(ref master);
Raylib.ImageFormat(ref master, PixelFormat.UncompressedR8G8B8A8);
var pngs = new Dictionary<int, byte[]>();
foreach (int size in sizes)
{
    var image = Raylib.ImageCopy(master);
    if (size != Master) Raylib.ImageResize(ref image, size, size);
    string file = Path.Combine(output, $"zizudaz-{size}.png");
    Raylib.ExportImage(image, file);
    Raylib.UnloadImage(image);
    pngs[size] = File.ReadAllBytes(file);
    Console.WriteLine(file);
}
Raylib.UnloadImage(master);
Raylib.UnloadRenderTexture(target);
// GPU resources go before the context does.
cache.Dispose();
Raylib.CloseWindow();

WriteIco(Path.Combine(output, "zizudaz.ico"), [16, 24, 32, 48, 64, 128, 256], pngs);
WriteIcns(Path.Combine(output, "zizudaz.icns"), pngs);
return 0;

// Windows icon: a directory of entries, each a whole PNG (read by Windows Vista and later).
static void WriteIco(string path, int[] sizes, Dictionary<int, byte[]> pngs)
{
    using var file = new BinaryWriter(File.Create(path));
    file.Write((ushort)0);
    file.Write((ushort)1);
    file.Write((ushort)sizes.Length);
    int offset = 6 + 16 * sizes.Length;
    foreach (int size in sizes)
    {
        file.Write((byte)(size >= 256 ? 0 : size));
        file.Write((byte)(size >= 256 ? 0 : size));
        file.Write((byte)0);
        file.Write((byte)0);
        file.Write((ushort)1);
        file.Write((ushort)32);
        file.Write(pngs[size].Length);
        file.Write(offset);
        offset += pngs[size].Length;
    }
    foreach (int size in sizes) file.Write(pngs[size]);
    Console.WriteLine(path);
}

// macOS icon: "icns", the file's length, then typed PNG entries, all lengths big-endian.
static void WriteIcns(string path, Dictionary<int, byte[]> pngs)
{
    (string Type, int Size)[] entries = [("icp4", 16), ("icp5", 32), ("icp6", 64), ("ic07", 128), ("ic08", 256), ("ic09", 512)];
    using var stream = new MemoryStream();
    Span<byte> number = stackalloc byte[4];
    foreach (var (type, size) in entries)
    {
        stream.Write(System.Text.Encoding.ASCII.GetBytes(type));
        BinaryPrimitives.WriteInt32BigEndian(number, pngs[size].Length + 8);
        stream.Write(number);
        stream.Write(pngs[size]);
    }
    using var file = File.Create(path);
    file.Write("icns"u8);
    BinaryPrimitives.WriteInt32BigEndian(number, (int)stream.Length + 8);
    file.Write(number);
    stream.Position = 0;
    stream.CopyTo(file);
    Console.WriteLine(path);
}
