namespace Dustway.Content;

/// <summary>The sound sources of vehicles.</summary>
static class Speakers
{
    extension(Node node)
    {
        /// <summary>Loops the clip once it is started; without one it is there for single sounds.</summary>
        public SoundSource Speaker(SoundClip? loop = null, float near = 2, float far = 60) =>
            node.Add(
                new SoundSource
                {
                    Clip = loop,
                    Loop = loop != null,
                    Volume = loop == null ? 0.7f : 0,
                    MinDistance = near,
                    MaxDistance = far,
                    Group = SoundGroups.Main,
                    Priority = mainscript.AudioPriorities[5],
                }
            );
    }
}
