using Kelvaro.Engine.Core;
using Kelvaro.Game.Content;
using Kelvaro.Game.Services;

namespace Kelvaro.Game.Scenes;

/// <summary>What the looks of the shop rows act on: the places on the poop and the sound choices.</summary>
public sealed record ShopLookTargets(Dictionary<ShopAnchor, Transform> Anchors, SoundSets Sounds);
