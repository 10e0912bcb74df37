using Zizudaz.Desktop;

// Writes every synthesised clip of the game as a WAV file and prints what each measures, so the music and
// the effects can be listened to and looked at (for example: sox clip.wav -n spectrogram -o clip.png).
string folder = args.Length > 0 ? args[0] : "sounds";
Directory.CreateDirectory(folder);
var bank = new SoundBank();
foreach (string path in SoundBank.Paths)
{
    var clip = bank.Get(path)!;
    string file = Path.Combine(folder, Path.GetFileName(path) + ".wav");
    File.WriteAllBytes(file, WavFile.Encode(clip));
    Console.WriteLine($"{file}: {ClipStats.Measure(clip)}");
}
