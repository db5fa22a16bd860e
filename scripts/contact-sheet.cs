// Paints every ingredient icon on a numbered slot, at the size a round shows it, with no names, and writes the key
// beside the picture. Run by contact-sheet.sh.
#:project ../src/Ferrowick.Game/Ferrowick.Game.csproj

using System.Globalization;
using System.Text.Json;
using Ferrowick.Game.Art;
using Ferrowick.Game.Recipes;
using SkiaSharp;
using Tessel.Graphics;
using VarnokLib.SharedLogic;

const int Columns = 10;
const int Slot = 90;
const int Icon = 72;
const int Spacing = 6;
const int Caption = 26;
const int Margin = 16;
const int Radius = 8;

var content = Path.GetFullPath(args[0]);
var sheetPath = Path.GetFullPath(args[1]);
var keyPath = Path.ChangeExtension(sheetPath, ".txt");

var icons = new IconLibrary(Path.Combine(content, "art")).Items;
var recipes = RecipeFiles.Load(content, GameContent.Load(content).Definitions.RankedRecipesDefs, icons);
using var english = JsonDocument.Parse(File.ReadAllText(Path.Combine(content, "locales", "en_US.json")));

// Neighbours named alike would give each other away, so the order is shuffled, the same way every time.
string[] ingredients = [.. recipes.SelectMany(recipe => recipe.Recipes).SelectMany(variant => variant.Items)
    .Select(item => item.ItemId).Distinct().Order(StringComparer.Ordinal)];
new Random(18).Shuffle(ingredients);
if (args.Length > 2)
    ingredients = args[2..];

int rows = (ingredients.Length + Columns - 1) / Columns;
int width = 2 * Margin + Columns * (Slot + Spacing) - Spacing;
int height = 2 * Margin + rows * (Slot + Caption + Spacing) - Spacing;

using var surface = SKSurface.Create(new SKImageInfo(width, height));
var canvas = surface.Canvas;
canvas.Clear(new SKColor(0x2E, 0x40, 0x54));
using var slotPaint = new SKPaint { Color = new SKColor(0x74, 0x89, 0xA1), IsAntialias = true };
using var textPaint = new SKPaint { Color = new SKColor(0xF6, 0xF1, 0xE4), IsAntialias = true };
using var typeface = SKTypeface.FromFile(Path.Combine(AppContext.BaseDirectory, "fonts", "OpenSans-ExtraBold.ttf"));
using var font = new SKFont(typeface, 18);

foreach (var (index, id) in ingredients.Index())
{
    float left = Margin + index % Columns * (Slot + Spacing);
    float top = Margin + index / Columns * (Slot + Caption + Spacing);
    canvas.DrawRoundRect(left, top, Slot, Slot, Radius, Radius, slotPaint);
    DrawIcon(icons[id].Texture, left + (Slot - Icon) / 2, top + (Slot - Icon) / 2);
    canvas.DrawText($"{index + 1}", left + Slot / 2f, top + Slot + Caption - 6, SKTextAlign.Center, font, textPaint);
}

Directory.CreateDirectory(Path.GetDirectoryName(sheetPath)!);
using (var file = File.Create(sheetPath))
    surface.Snapshot().Encode(SKEncodedImageFormat.Png, 100).SaveTo(file);
File.WriteAllLines(keyPath, ingredients.Select((id, index) =>
    string.Create(CultureInfo.InvariantCulture, $"{index + 1,3}  {id,-16}  {english.RootElement.GetProperty(id).GetString()}")));
Console.WriteLine($"{ingredients.Length} ingredients: {sheetPath}, key {keyPath}");

// As the game enlarges a pixel-art sprite: to the next whole zoom without smoothing, then down to the slot's size.
void DrawIcon(Texture texture, float left, float top)
{
    var place = SKRect.Create(left, top, Icon, Icon);
    int whole = (int)Math.Ceiling((double)Icon / texture.Width) * texture.Width;
    using var large = SKSurface.Create(new SKImageInfo(whole, whole));
    large.Canvas.DrawImage(texture.Image, SKRect.Create(whole, whole), new SKSamplingOptions(SKFilterMode.Nearest));
    using var enlarged = large.Snapshot();
    canvas.DrawImage(enlarged, place, new SKSamplingOptions(SKFilterMode.Linear));
}
