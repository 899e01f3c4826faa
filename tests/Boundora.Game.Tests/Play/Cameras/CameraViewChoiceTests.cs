/*
 * Checks how the resting camera view is read from the preferences, shown on a label and advanced
 * by the button. The store, the label and the choice are built for each case, and the stored
 * number is written before the view is first read. Reading brings the number into the range 0 to
 * 3, and Next moves on from that value and wraps after the last view.
 */
using Boundora.Core;
using Boundora.Engine;
using Boundora.Engine.Prefs;
using Boundora.Engine.Scene;
using Boundora.Engine.UI;
using Boundora.Play.Cameras;

namespace Boundora.Game.Tests.Play.Cameras;

/// <summary>The resting view kept in the preferences, as the button reads and advances it.</summary>
public sealed class CameraViewChoiceTests : IDisposable
{
    private readonly MemoryPreferenceStore _prefs = new();
    private readonly World _world;
    private readonly Text _label;
    private readonly CameraViewChoice _choice;

    public CameraViewChoiceTests()
    {
        _world = new World(new WorldSetup { Preferences = _prefs });
        _label = new GameObject("CameraViewText", _world, isUi: true).AddComponent<Text>();
        _choice = new CameraViewChoice(_prefs, _label, delivery: null);
    }

    public void Dispose() => _world.Dispose();

    [Theory]
    [InlineData(null, 0, "FRONT", "BACK")]
    [InlineData(2, 2, "FOCUSED", "FAR FRONT")]
    [InlineData(3, 3, "FAR FRONT", "FRONT")]
    [InlineData(7, 3, "FAR FRONT", "FRONT")]
    [InlineData(-2, 0, "FRONT", "BACK")]
    public void A_stored_view_out_of_range_reads_as_the_nearest_and_the_button_goes_on_from_there(int? stored, int view, string shown, string next)
    {
        // A null case leaves the preference unwritten, which is how the default view is reached.
        if (stored is { } value) _prefs.SetInt(PrefKeys.PrefsToggleCamVal, value);

        Assert.Equal(view, _choice.View);
        // Once the view has been read the key exists, even when nothing was stored beforehand.
        Assert.True(_prefs.HasKey(PrefKeys.PrefsToggleCamVal));
        _choice.ShowChoice();
        Assert.Equal(shown, _label.Value);

        // A stored 7 reads as 3 (FAR FRONT) and wraps to FRONT, while -2 reads as 0 (FRONT) and
        // goes on to BACK.
        _choice.Next();
        Assert.Equal(next, _label.Value);
    }
}
