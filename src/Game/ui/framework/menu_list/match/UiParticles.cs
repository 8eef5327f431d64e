using System.Numerics;
using Tundrels.Engine;
using Tundrels.Engine.Rendering;
using Tundrels.Engine.UI;

namespace MiraboltTools.Menus.Foundations;

/// <summary>
/// A burst of little shapes on the interface: sparkles round a counter that just went up, confetti
/// over a win. <see cref="Play"/> throws <see cref="count"/> pieces from the pivot (or from along
/// the rect's width) in a cone around <see cref="direction"/>; they fall, spin and fade out. The
/// pieces are child images made when the menu first shows (not at the first play, which is in a match) and
/// reused. Real time, like the menus.
/// </summary>
public sealed class UiParticles : Component
{
    public int count = 14;
    public float lifetimeMin = 0.45f;
    public float lifetimeMax = 0.75f;
    public float speedMin = 450f;
    public float speedMax = 900f;

    /// <summary>Degrees, counter-clockwise from the right: 90 throws upwards.</summary>
    public float direction = 90f;

    /// <summary>The cone's full opening in degrees; 360 throws every way.</summary>
    public float spread = 360f;
    public float gravity = -1400f;

    /// <summary>How fast speed bleeds away, per second.</summary>
    public float drag = 3f;
    public float sizeMin = 18f;
    public float sizeMax = 34f;

    /// <summary>Width over height of a piece: 1 for dots, less for confetti strips.</summary>
    public float aspect = 1f;
    public bool round = true;

    /// <summary>Pieces shrink away over their life instead of keeping their size.</summary>
    public bool shrink = true;

    /// <summary>Pieces turn over as they fall, like paper, by squeezing their width.</summary>
    public bool flutter;
    public float spinMax = 360f;

    /// <summary>Start anywhere along the rect's width rather than at its pivot.</summary>
    public bool emitAcrossWidth;
    public List<Color> colours = [Color.White];

    private Piece[] pieces = [];
    private int alive;

    public bool IsPlaying => alive > 0;

    protected override void Start() => EnsurePieces();

    public void Play()
    {
        EnsurePieces();
        var random = World.Random;
        var rect = RectTransform.Of(SceneObject).Rect;
        for (var i = 0; i < pieces.Length; i++)
        {
            ref var piece = ref pieces[i];
            var angle = (direction + random.Range(-spread / 2f, spread / 2f)) * (MathF.PI / 180f);
            var speed = random.Range(speedMin, speedMax);
            piece.Position = emitAcrossWidth ? new Vector2(random.Range(rect.X, rect.XMax), 0f) : Vector2.Zero;
            piece.Velocity = new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * speed;
            piece.Life = random.Range(lifetimeMin, lifetimeMax);
            piece.Age = 0f;
            piece.Size = random.Range(sizeMin, sizeMax);
            piece.Rotation = random.Range(0f, 360f);
            piece.Spin = random.Range(-spinMax, spinMax);
            piece.Phase = random.Range(0f, MathF.Tau);
            piece.Image.Color = colours.Count == 0 ? Color.White : colours[random.Range(0, colours.Count)];
            piece.Image.SceneObject.SetActive(true);
            Apply(ref piece);
        }

        alive = pieces.Length;
    }

    protected override void Update()
    {
        if (alive == 0)
        {
            return;
        }

        var delta = World.Time.UnscaledDeltaTime;
        var slowing = MathF.Exp(-drag * delta);
        alive = 0;
        for (var i = 0; i < pieces.Length; i++)
        {
            ref var piece = ref pieces[i];
            if (piece.Age >= piece.Life)
            {
                continue;
            }

            piece.Age += delta;
            if (piece.Age >= piece.Life)
            {
                piece.Image.SceneObject.SetActive(false);
                continue;
            }

            piece.Velocity = (piece.Velocity * slowing) + new Vector2(0f, gravity * delta);
            piece.Position += piece.Velocity * delta;
            piece.Rotation += piece.Spin * delta;
            Apply(ref piece);
            alive++;
        }
    }

    private void Apply(ref Piece piece)
    {
        var left = 1f - (piece.Age / piece.Life);
        var rect = piece.Image.RectTransform;
        var width = flutter ? MathF.Abs(MathF.Cos((piece.Age * 9f) + piece.Phase)) : 1f;
        var scale = shrink ? MathF.Sqrt(left) : 1f;
        rect.AnchoredPosition = piece.Position;
        rect.Rotation = piece.Rotation;
        rect.SizeDelta = new Vector2(piece.Size * aspect, piece.Size);
        piece.Image.CornerRadius = round ? piece.Size * MathF.Min(aspect, 1f) / 2f : 3f;
        rect.Scale = new Vector2(scale * MathF.Max(width, 0.15f), scale);

        // Fully there for most of the life, then gone over the last third.
        piece.Image.Color = piece.Image.Color.WithAlpha(Math.Clamp(left * 3f, 0f, 1f));
    }

    private void EnsurePieces()
    {
        if (pieces.Length == count)
        {
            return;
        }

        foreach (var piece in pieces)
        {
            World.Destroy(piece.Image.SceneObject);
        }

        var own = RectTransform.Of(SceneObject);
        pieces = new Piece[Math.Max(count, 0)];
        for (var i = 0; i < pieces.Length; i++)
        {
            var rect = own.CreateChild($"Piece {i}");
            rect.SetAnchors(own.Pivot, own.Pivot);
            var image = rect.SceneObject.AddComponent<Image>();
            image.RaycastTarget = false;
            rect.SceneObject.SetActive(false);
            pieces[i].Image = image;
        }
    }

    private struct Piece
    {
        public Image Image;
        public Vector2 Position;
        public Vector2 Velocity;
        public float Life;
        public float Age;
        public float Size;
        public float Rotation;
        public float Spin;
        public float Phase;
    }
}
