// Compares two screenshots of the same size pixel by pixel, leaving out the boxes named, and fails when more of
// the other pixels differ than allowed.
//   CompareScreenshots A.png B.png [--ignore X,Y,W,H]...
// A pixel differs when one of its channels differs by more than 4 of 255. Prints one line of figures; exit 0 when
// at most 0.05 percent of the compared pixels differ, 1 when more do, 2 on bad input.
using CompareScreenshots;

const int threshold = 4;
const double allowedPercent = 0.05;
var ignored = new List<(int X, int Y, int W, int H)>();
var files = new List<string>();
for (int i = 0; i < args.Length; i++)
{
    switch (args[i])
    {
        case "--ignore" when i + 1 < args.Length && args[++i].Split(',') is [var x, var y, var w, var h]:
            ignored.Add((int.Parse(x), int.Parse(y), int.Parse(w), int.Parse(h)));
            break;
        default:
            files.Add(args[i]);
            break;
    }
}
if (files.Count != 2)
{
    Console.Error.WriteLine("usage: CompareScreenshots A.png B.png [--ignore X,Y,W,H]...");
    return 2;
}

PngImage first, second;
try
{
    first = PngImage.Read(files[0]);
    second = PngImage.Read(files[1]);
}
catch (Exception e) when (e is IOException or InvalidDataException)
{
    Console.Error.WriteLine($"CompareScreenshots: {e.Message}");
    return 2;
}
if ((first.Width, first.Height) != (second.Width, second.Height))
{
    Console.WriteLine($"The pictures differ in size: {first.Width}x{first.Height} and {second.Width}x{second.Height}.");
    return 1;
}

var result = PixelComparison.Run(first, second, ignored, threshold);
double percent = 100.0 * result.Differing / result.Compared;
Console.WriteLine($"{result.Differing} of {result.Compared} compared pixels differ by more than {threshold} ({percent:0.###}%, {allowedPercent}% allowed); largest channel difference {result.Largest}.");
return percent <= allowedPercent ? 0 : 1;
