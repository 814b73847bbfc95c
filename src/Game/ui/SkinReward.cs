// Filled in by the second interface issue; the screen manager opens it.

/// <summary>The popup that offers one car skin for a rewarded video.</summary>
public class SkinReward : UIScreen
{
}
