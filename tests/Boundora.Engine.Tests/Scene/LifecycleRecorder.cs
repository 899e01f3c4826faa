/*
 * Appends the name of each overridden callback to a list, so that order, repeats and missing calls
 * all show in one comparison.
 */
using Boundora.Engine.Scene;

namespace Boundora.Engine.Tests.Scene;

/// <summary>Writes each lifecycle call into a shared journal, prefixed with its own label.</summary>
internal sealed class LifecycleRecorder : Behaviour
{
    /// <summary>
    /// Replaceable, so a test can hand in a list it already holds.
    /// </summary>
    public List<string> Journal = new();
    public string Label = "";

    private void Note(string call) => Journal.Add(Label + call);

    protected override void Awake() => Note("Awake");
    protected override void OnEnable() => Note("OnEnable");
    protected override void Start() => Note("Start");
    protected override void Update() => Note("Update");
    protected override void LateUpdate() => Note("LateUpdate");
    protected override void OnDisable() => Note("OnDisable");
    protected override void OnDestroy() => Note("OnDestroy");
}
