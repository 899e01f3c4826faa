/*
 * Builds a working wheel interface for tests that need the real scene objects without the game's
 * own loops. The constructor starts the profile, registers the art, builds the scene under a
 * canvas, then makes the delivery cycle and the ball-in-play manager and connects them to the
 * scene. Tests show or hide the selection circle and move time on with Step or Run. Profile owns
 * the world used throughout, so stepping and disposal both go through it.
 */
using Boundora.Content.Art;
using Boundora.Content.Screens;
using Boundora.Content.Wheel;
using Boundora.Core.Profile;
using Boundora.Engine;
using Boundora.Engine.Scene;
using Boundora.Engine.UI;
using Boundora.Game.Tests.Core;
using Boundora.Play;
using Boundora.Play.Wheel;

namespace Boundora.Game.Tests.Play.Wheel;

/// <summary>
/// The wheel's interface as the scene builds it, with a started profile and the delivery cycle and the gameplay
/// manager registered but switched off (their own loops are not under test), holding the references the scene gives them.
/// </summary>
internal sealed class WheelFixture : IDisposable
{
    public WheelFixture()
    {
        Profile.StartProfile();
        WheelArt.RegisterAll(World.Resources);
        var canvas = UiFactory.Root("UICanvas", World);
        canvas.GameObject.AddComponent<Canvas>();
        Scene = WheelBuilder.Build(World, canvas, UserProfile.PowerDetails);
        Generator = new GameObject("BallGenerator", World).Transform;
        // This comes before the manager, which takes Ui as its Delivery reference.
        Ui = Registered<DeliveryCycle>(ui =>
        {
            ui.ShotSelectionCircle = Scene.ShotSelectionCircle;
            ui.CountDownObj = Scene.CountDownObj;
            ui.ColorValues = Scene.ColorValues;
            ui.PosBallGeneration = Generator;
        });
        Manager = Registered<BallInPlay>(gm =>
        {
            gm.PowerInUseEffectObject = Scene.PowerInUseEffect;
            gm.ImgArrow = Scene.MainArrow;
            gm.PowerUIGamePlay = Scene.PowerEntries;
            gm.PowerBarRoot = Scene.PowerBar;
            gm.Delivery = Ui;
            gm.Wheel = Scene.Wheel;
            gm.Profile = Profile.Profile!;
        });
        Scene.Connect(Ui, Manager, Profile.Profile!);
        // The nine figures are in the list before it is handed to the scene.
        for (var i = 0; i < 9; i++) Figures.Add(new GameObject("Figure-" + i, World));
        Scene.AttachGroundFielders(Figures);
    }

    /// <summary>
    /// Property initialisers run before the constructor body, so Profile and its World are ready
    /// for its first line.
    /// </summary>
    public ProfileFixture Profile { get; } = new();
    public World World => Profile.World;
    public WheelScene Scene { get; }
    public OutcomeWheel Wheel => Scene.Wheel;
    public DeliveryCycle Ui { get; }
    public BallInPlay Manager { get; }
    public Transform Generator { get; }
    public List<GameObject> Figures { get; } = new();

    public void Show() => Scene.ShotSelectionCircle.SetActive(true);

    public void Hide() => Scene.ShotSelectionCircle.SetActive(false);

    public void Step(double seconds) => Profile.Step(seconds);

    /// <summary>Runs frames of the given length for a while.</summary>
    public void Run(double seconds, double frame = 1.0 / 60.0)
    {
        // The small tolerance absorbs rounding in the summed frame times; without it half a second
        // at 1/60 could run a 31st frame. A duration that is not a whole number of frames is
        // rounded up.
        for (var t = 0.0; t < seconds - 1e-9; t += frame) Step(frame);
    }

    public string[] Tags() => Wheel.CircleParent.Select(p => p.Tag).ToArray();

    public void Dispose() => Profile.Dispose();

    private T Registered<T>(Action<T> fill) where T : Behaviour, new()
    {
        var holder = new GameObject(typeof(T).Name, World);
        // The holder stays inactive until the references are filled in and the component is
        // disabled. Activating it earlier would bring the component to life with its references
        // unset, or let its own loop run.
        holder.SetActive(false);
        var component = holder.AddComponent<T>();
        fill(component);
        component.Enabled = false;
        holder.SetActive(true);
        return component;
    }
}
