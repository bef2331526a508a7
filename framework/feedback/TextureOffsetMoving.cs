using System.Numerics;
using Zeltor.Platform;

namespace Zeltor;

/// <summary>Scrolls a material's texture sideways at a steady speed.</summary>
public class TextureOffsetMoving : Behaviour
{
    public Material? material;
    public float velocity;

    private Vector2 offset;

    protected override void Update()
    {
        if (material == null) return;
        offset.X += velocity * Time.DeltaTime;
        material.SetTextureOffset(Material.MainTex, offset);
    }
}
