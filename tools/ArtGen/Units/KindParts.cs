using SkiaSharp;

namespace MergeLegion.ArtGen.Units;

/// <summary>The pieces that make one kind recognisable; the shared body is drawn by UnitFigure.</summary>
public abstract class KindParts
{
    /// <summary>Robes reach the feet; tunics show legs.</summary>
    public virtual bool LongRobe => true;
    public virtual SKColor BodyColor(UnitLook look) => look.Main;
    public virtual void Behind(SKCanvas c, UnitLook look) { }
    public abstract void Head(SKCanvas c, UnitLook look);
    public abstract void MainHand(SKCanvas c, UnitLook look);
    public virtual void OffHand(SKCanvas c, UnitLook look) { }
    public virtual void Chest(SKCanvas c, UnitLook look) { }
    public virtual void Front(SKCanvas c, UnitLook look) { }

    public static KindParts For(Kind kind) => kind switch
    {
        Kind.Mage => new MageParts(),
        Kind.Hunter => new HunterParts(),
        Kind.Paladin => new PaladinParts(),
        _ => new PriestParts(),
    };
}
