namespace Wildtrail.Game.Scenes;

/// <summary>The hunting master's missions, in the order he offers them: each kind in turn, amounts and
/// rewards rising. Each mission's carcasses fit in an empty van (rabbit 1, wolf and deer 3, buffalo 4 of its
/// 5 units), so every mission can be finished.</summary>
public static class HuntingMissions
{
    public static List<HuntMission> All() =>
    [
        Mission("Rabbit Stew", "The lodge pot is empty. Hunt two rabbits in the eastern meadows, load them in the van and bring them back to me.", "rabbit", 2, 10),
        Mission("Venison", "A fine deer has been seen at the northern forest edge. Track it down, bring its carcass back in the van.", "deer", 1, 20),
        Mission("Wolf Trouble", "A wolf from the western hills has been raiding the camps. Hunt it down, but mind its teeth: wolves fight back.", "wolf", 1, 35),
        Mission("Big Game", "A buffalo grazes on the lake shore to the south. It is big, strong and bad-tempered. Bring it in and the pay is good.", "buffalo", 1, 50),
        Mission("Rabbit Season", "The town market wants rabbits, as many as the van can carry. Five rabbits from the meadows, please.", "rabbit", 5, 60),
    ];

    private static HuntMission Mission(string title, string description, string target, int amount, int reward) => new()
    {
        missionTitle = title,
        description = description,
        targetAnimalId = target,
        requiredAmount = amount,
        rewardCash = reward,
    };
}
