namespace Shopfloor.Engine.Core;

/// <summary>Something with an opacity that fade tweens change (shapes, images, texts, canvas groups).</summary>
public interface IFadeable
{
    float Alpha { get; set; }
}
