using Boundora.Engine.Scene;
using Boundora.Engine.UI;

namespace Boundora.Play.Wheel;

public sealed partial class OutcomeWheel
{
    /// <summary>"Hit a 4 or 6": every small result becomes a four and every four a six.</summary>
    public void AlterWheelForSuperShot()
    {
        for (var i = 0; i < CircleParent.Count; i++) SetPartLabel(i, WheelRules.SuperShot(CircleParent[i].Tag));
    }

    /// <summary>"Wheel gets lucky": every result one step up; a six turns into an extra and an out into a dot.</summary>
    public void AlterWheelForLuckyShot()
    {
        for (var i = 0; i < CircleParent.Count; i++) SetPartLabel(i, WheelRules.LuckyShot(CircleParent[i].Tag));
    }

    /// <summary>A part takes a result: its tag, its colour and its picture from the colour table. A text that is no result only sets the tag.</summary>
    public void SetPartLabel(int index, string label)
    {
        var part = CircleParent[index];
        part.Tag = label;
        var slot = ShotResults.ColourSlot(label);
        if (slot < 0) return;
        var colours = Delivery.ColorValues[slot];
        part.GetComponent<Image>()!.Color = colours.Color;
        part.Transform.Find(ResultPictureName)!.GameObject.GetComponent<Image>()!.TextureName = colours.ResultImage;
    }
}
