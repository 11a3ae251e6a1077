namespace Quenbay.Gameplay.Features.Quests.Icons;

/// <summary>The picture of a quest type, laid out for the two sizes that it is shown in.</summary>
public sealed record QuestSprite(QuestIconData LargeSpriteData, QuestIconData SmallSpriteData)
{
    public const float LargeSize = 210;
    public const float SmallSize = 130;
}
