using System.Numerics;
using Boundora.Content.Screens;
using Boundora.Engine.Rendering;
using Boundora.Engine.Scene;
using Boundora.Engine.UI;
using Boundora.Play.Powers;
using static Boundora.Content.Screens.UiFactory;

namespace Boundora.Content.Wheel;

/// <summary>The burst of sparks a power that relabels the wheel plays over it: gold and white, thrown to the rim.</summary>
public static class PowerBurstBuilder
{
    public const string BurstName = "PowerBurst";
    private const int SparkCount = 24;
    private const float Reach = 260f;

    private static readonly Color32[] SparkColours = { new(255, 214, 90), Color32.White, new(255, 160, 40) };

    public static PowerBurst Build(RectTransform wheel)
    {
        var root = Node(BurstName, wheel).Place(V(0.5f, 0.5f), V(0f, 0f), V(2f, 2f));
        root.GameObject.SetActive(false);
        var fade = root.GameObject.AddComponent<CanvasGroup>();
        fade.BlocksRaycasts = false;
        var burst = root.GameObject.AddComponent<PowerBurst>();
        burst.Fade = fade;
        for (var i = 0; i < SparkCount; i++)
        {
            var angle = i * 2f * MathF.PI / SparkCount;
            // Every other spark flies short, so the burst reads as a spray rather than a ring.
            var reach = Reach * (i % 2 == 0 ? 1f : 0.72f);
            var size = i % 3 == 0 ? 26f : 16f;
            var spark = Node("Spark-" + i, root).Place(V(0.5f, 0.5f), V(0f, 0f), V(size, size));
            var image = spark.GameObject.AddComponent<Image>();
            image.Shape = ImageShape.Ellipse;
            image.Color = SparkColours[i % SparkColours.Length];
            image.RaycastTarget = false;
            burst.Sparks.Add((spark, new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * reach));
        }
        return burst;
    }
}
