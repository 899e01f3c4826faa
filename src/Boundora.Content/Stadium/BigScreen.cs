using System.Numerics;
using Boundora.Core.Profile;
using Boundora.Core.Services;
using Boundora.Engine.Rendering;
using Boundora.Engine.Scene;
using Boundora.MetaGame.Practice;
using Boundora.Modes.Match;

namespace Boundora.Content.Stadium;

/// <summary>
/// The screens at each end of the ground: the live score in a match, the tally in practice, and the player's side and
/// name otherwise. The figures are read every frame, but the face is repainted only when one of them changes.
/// </summary>
public sealed class BigScreen : Behaviour
{
    public const string TextureName = "BigScreen";
    public const int Width = 256;
    public const int Height = 128;
    public const int LineCount = 3;
    private const int LineCapacity = 40;

    public static readonly Color32 Face = new(14, 18, 30);
    private static readonly Color32 Title = new(255, 196, 64);
    private static readonly Color32 Figures = Color32.White;
    private static readonly (float Y, float Size, Color32 Colour)[] Layout = [(24f, 26f, Title), (68f, 50f, Figures), (108f, 24f, Figures)];

    private readonly char[][] _lines = [new char[LineCapacity], new char[LineCapacity], new char[LineCapacity]];
    private readonly int[] _lengths = new int[LineCount];
    private BigScreenFigures _shown;
    private bool _painted;

    public GeneratedTexture Texture { get; } = new(TextureName, Width, Height, new Color32[Width * Height]);

    public ITextPainter? Painter { get; set; }

    public ReadOnlySpan<char> Line(int index) => _lines[index].AsSpan(0, _lengths[index]);

    protected override void Awake() => Array.Fill(Texture.Pixels, Face);

    protected override void LateUpdate() => Refresh();

    /// <summary>Repaints the face if what it should show has changed since it was last painted.</summary>
    public void Refresh()
    {
        var figures = BigScreenFigures.Read(MatchController.Instance, PracticeSession.Current,
            UserProfile.HasInstance ? UserProfile.Instance : null);
        if (_painted && figures == _shown) return;
        _shown = figures;
        figures.Write(_lines, _lengths);
        Paint();
    }

    private void Paint()
    {
        Array.Fill(Texture.Pixels, Face);
        _painted = true;
        for (var i = 0; i < LineCount; i++)
        {
            var (y, size, colour) = Layout[i];
            // No typeface yet: keep trying on later frames rather than show a blank face for good.
            if (Painter is not null && !Painter.Paint(Texture, Line(i), new Vector2(Width / 2f, y), size, colour)) _painted = false;
        }
        Texture.MarkChanged();
    }
}
