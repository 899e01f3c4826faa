/*
 * Ticks a world filled with trivial behaviours and a canvas of widgets, to show what a frame costs
 * when nothing happens in it. Setup builds the scene once and runs some frames; the benchmark then
 * repeats the same Tick. Time comes from a manual clock, so each frame is the same length however
 * fast the machine is.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Boundora.Engine;
using Boundora.Engine.Rendering;
using Boundora.Engine.Scene;
using Boundora.Engine.Timing;
using Boundora.Engine.UI;

namespace Boundora.Bench;

/// <summary>One frame of a world with 1,000 idle behaviours and 200 UI widgets (budget 0.5 ms, 0 bytes).</summary>
[MemoryDiagnoser]
public class WorldTickBenchmark
{
    private ManualClock _clock = null!;
    private World _world = null!;

    private sealed class Idle : Behaviour
    {
        /// <summary>
        /// Counting gives Update a visible effect at almost no cost, so the figure is mainly that
        /// of the engine's calls.
        /// </summary>
        public int Frames;
        protected override void Update() => Frames++;
    }

    [GlobalSetup]
    public void Setup()
    {
        _clock = new ManualClock();
        _world = new World(new WorldSetup { Clock = _clock });
        for (var i = 0; i < 1000; i++) new GameObject("Idle" + i).AddComponent<Idle>();
        var canvas = new GameObject("Canvas", isUi: true);
        canvas.AddComponent<Canvas>();
        // Each pass adds four objects (panel, label, button and icon), so 50 passes make the 200
        // widgets.
        for (var i = 0; i < 50; i++)
        {
            var panel = new GameObject("Panel" + i, isUi: true);
            panel.Transform.SetParent(canvas.Transform);
            // Panels are 18 high and 20 apart, so neighbours leave a gap of 2 and the last sits at
            // 49 × 20 = 980.
            panel.RectTransform!.Place(new Vector2(0.5f, 0f), new Vector2(0, i * 20), new Vector2(600, 18));
            panel.AddComponent<Image>().Color = new Color32(20, 30, 60, 200);
            var label = new GameObject("Label", isUi: true);
            label.Transform.SetParent(panel.Transform);
            label.RectTransform!.Stretch();
            label.AddComponent<Text>().Value = "Label " + i;
            var button = new GameObject("Button", isUi: true);
            button.Transform.SetParent(panel.Transform);
            button.RectTransform!.Place(new Vector2(1f, 0.5f), Vector2.Zero, new Vector2(60, 18));
            button.AddComponent<Image>();
            button.AddComponent<Button>();
            var icon = new GameObject("Icon", isUi: true);
            icon.Transform.SetParent(button.Transform);
            icon.AddComponent<Image>().Shape = ImageShape.Ellipse;
        }
        _world.Input.PointerPosition = new Vector2(360, 500);
        // Ten frames run before measuring, so first-frame work on the new objects is not counted.
        for (var i = 0; i < 10; i++) Tick();
    }

    [Benchmark]
    public void Tick()
    {
        // The clock moves before the world ticks, so the frame sees a step of 1/60 s.
        _clock.Advance(1.0 / 60.0);
        _world.Tick();
    }

    [GlobalCleanup]
    public void Cleanup() => _world.Dispose();
}
