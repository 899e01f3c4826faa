using Boundora.Core;
using Boundora.Engine.Scene;
using Boundora.Play;

namespace Boundora.MetaGame.Shop;

/// <summary>
/// The player's figure on a plinth away from the ground, with a camera of its own that takes over the view while the
/// shop shows it. The figure wears the batting side's materials, so dressing that side for the shop dresses it.
/// </summary>
public sealed class ShopModel : Behaviour
{
    /// <summary>The stage of the current world, or null until the shop was first built.</summary>
    public static ShopModel? Current => WorldInstance<ShopModel>.Current;

    /// <summary>The part the drag turns: the figure on its plinth.</summary>
    public Transform? Turntable { get; set; }

    /// <summary>The stage's camera, outranking the ground's while it is enabled.</summary>
    public GameObject? View { get; set; }

    public void Show()
    {
        Dress();
        View?.SetActive(true);
        Turntable?.GameObject.SetActive(true);
    }

    public void Hide()
    {
        View?.SetActive(false);
        Turntable?.GameObject.SetActive(false);
    }

    protected override void Awake()
    {
        if (!WorldInstance<ShopModel>.Claim(this)) GameObject.Destroy(GameObject);
    }

    protected override void OnDestroy() => WorldInstance<ShopModel>.Release(this);

    /// <summary>The player's team in the kit the profile has chosen.</summary>
    public static void Dress() => BallInPlay.Instance?.SetupTeamDressShop();
}
