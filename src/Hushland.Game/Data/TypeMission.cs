namespace Hushland.Game.Data;

/// <summary>Kinds of mission item. The names are resource names ("Box/" + name), so they are content contract.</summary>
public enum TypeMission
{
    /// <summary>First-aid box.</summary>
    hop_cuu_thuong = 0,

    /// <summary>Magnetic card.</summary>
    the_tu = 1,

    /// <summary>Blue energy cell.</summary>
    nangluong_blue = 2,

    /// <summary>Orange energy cell.</summary>
    nangluong_cam = 3,

    /// <summary>Weapon case.</summary>
    hom_vukhi = 4,

    /// <summary>Ammunition case.</summary>
    hom_dan = 5,

    /// <summary>Green battery.</summary>
    pin_green = 6,

    /// <summary>Blue battery.</summary>
    pin_blue = 7,

    /// <summary>Red battery.</summary>
    pin_red = 8,
}
