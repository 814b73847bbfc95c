using Velmora;

/// <summary>A car skin without materials. Inert: kept so that content made with it loads; nothing reads it.</summary>
public class CarSkinSimple : CarSkin
{
}
