using Zeltor.Platform;

namespace Zeltor;

/// <summary>Marks the scene that sets up the drawing pipeline; the pipeline itself needs no settings here.</summary>
public class GraphicsPipelineManager : Behaviour
{
}
