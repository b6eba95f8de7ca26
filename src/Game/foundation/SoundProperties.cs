/*
 * Pairs an id with one clip; several pairs may share an id.
 */
using MergeLegion.Engine.Audio;

namespace MergeLegion.Game.Foundation;

public readonly record struct SoundProperties(AudioEnums.SoundId SoundId, AudioClip AudioClip);

public readonly record struct MusicProperties(AudioEnums.MusicId MusicId, AudioClip AudioClip);
