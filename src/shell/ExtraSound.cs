namespace RunChase.Shell;

/// <summary>
/// Sounds beside the sound table (<see cref="SoundHelper.SOUND_FILE_ID"/>): the crowd's roar at a
/// wicket and its groan at a play and miss, and commentary for fours, bowled, run outs and the end
/// of a won or a lost chase. <see cref="SoundHelper.ExtraFileTable"/> names their files.
/// </summary>
public enum ExtraSound
{
    CROWD_WICKET = 0,
    CROWD_GROAN = 1,
    CMNTRY_FOUR_1 = 2,
    CMNTRY_FOUR_2 = 3,
    CMNTRY_BOWLED_1 = 4,
    CMNTRY_BOWLED_2 = 5,
    CMNTRY_BOWLED_3 = 6,
    CMNTRY_RUNOUT_1 = 7,
    CMNTRY_RUNOUT_2 = 8,
    CMNTRY_WON_1 = 9,
    CMNTRY_WON_2 = 10,
    CMNTRY_LOST_1 = 11,
    CMNTRY_LOST_2 = 12,
    TOTAL_COUNT = 13,
}
