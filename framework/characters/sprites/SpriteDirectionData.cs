namespace Tale;

/// <summary>The facings a sprite character has drawings for, and which suffix an angle to the camera shows.</summary>
public class SpriteDirectionData
{
    /// <summary>Which set of facings.</summary>
    public enum Directions
    {
        /// <summary>No facings: the sprite has one set of frames.</summary>
        None = 0,
        /// <summary>Down, left, right and up.</summary>
        Four = 1,
        /// <summary>The four and the four diagonals.</summary>
        Eight = 2,
        /// <summary>The flags as set.</summary>
        Custom = 3,
    }

    private static readonly (string Suffix, float Angle)[] s_all =
        [("D", 0f), ("DL", 45f), ("L", 90f), ("UL", 135f), ("U", 180f), ("UR", 225f), ("R", 270f), ("DR", 315f)];

    /// <summary>Which set of facings.</summary>
    public Directions directions = Directions.Four;
#pragma warning disable IDE1006 // names of the framework's documented model, kept as they stand
    /// <summary>Facing the camera.</summary>
    public bool down = true;
    /// <summary>Facing the camera's left.</summary>
    public bool left = true;
    /// <summary>Facing the camera's right.</summary>
    public bool right = true;
    /// <summary>Facing away.</summary>
    public bool up = true;
    /// <summary>Towards and left.</summary>
    public bool downLeft;
    /// <summary>Away and left.</summary>
    public bool upLeft;
    /// <summary>Away and right.</summary>
    public bool upRight;
    /// <summary>Towards and right.</summary>
    public bool downRight;
    /// <summary>The enabled facings in angle order.</summary>
    public SpriteDirection[] spriteDirections = [];
    /// <summary>Built from the character's settings or from saved data.</summary>
    public bool isUpgraded;
#pragma warning restore IDE1006

    /// <summary>An empty set, to be filled from content.</summary>
    public SpriteDirectionData() { }

    /// <summary>None without directions, Eight with diagonals, else Four.</summary>
    public SpriteDirectionData(bool doDirections, bool doDiagonals)
    {
        directions = !doDirections ? Directions.None : doDiagonals ? Directions.Eight : Directions.Four;
        isUpgraded = true;
        CalcDirections();
    }

    /// <summary>A copy of <paramref name="other"/>'s set.</summary>
    public SpriteDirectionData(SpriteDirectionData other)
    {
        directions = other.directions;
        (down, left, right, up) = (other.down, other.left, other.right, other.up);
        (downLeft, upLeft, upRight, downRight) = (other.downLeft, other.upLeft, other.upRight, other.downRight);
        isUpgraded = true;
        CalcDirections();
    }

    /// <summary>The enabled facings in angle order.</summary>
    public SpriteDirection[] SpriteDirections => spriteDirections;

    /// <summary>Built from the character's settings or from saved data.</summary>
    public bool IsUpgraded => isUpgraded;

    /// <summary>Whether any facing is enabled.</summary>
    public bool HasDirections() => spriteDirections.Length > 0;

    private bool[] Flags() => [down, downLeft, left, upLeft, up, upRight, right, downRight];

    /// <summary>Sets the flags from the set and builds the facings, each reaching half way to the next.</summary>
    public void CalcDirections()
    {
        switch (directions)
        {
            case Directions.Eight:
                down = left = right = up = downLeft = upLeft = upRight = downRight = true;
                break;
            case Directions.Four:
                down = left = right = up = true;
                downLeft = upLeft = upRight = downRight = false;
                break;
            case Directions.None:
                down = left = right = up = downLeft = upLeft = upRight = downRight = false;
                spriteDirections = [];
                return;
        }
        bool[] flags = Flags();
        var list = new List<SpriteDirection>(8);
        for (int i = 0; i < s_all.Length; i++)
            if (flags[i])
                list.Add(new SpriteDirection(s_all[i].Suffix, s_all[i].Angle));
        if (list.Count >= 2)
            for (int i = 0; i < list.Count; i++)
            {
                float a = list[i].angle, b = list[(i + 1) % list.Count].angle;
                if (b < a)
                    b += 360f;
                float max = (a + b) / 2f;
                if (max > 360f)
                    max -= 360f;
                list[i] = list[i] with { maxAngle = max };
            }
        spriteDirections = list.ToArray();
    }

    /// <summary>Stores the eight flags, works out the set they make, and builds the facings.</summary>
    public void SetDirections(bool _down, bool _left, bool _right, bool _up, bool _downLeft, bool _upLeft, bool _upRight, bool _downRight)
    {
        (down, left, right, up) = (_down, _left, _right, _up);
        (downLeft, upLeft, upRight, downRight) = (_downLeft, _upLeft, _upRight, _downRight);
        bool anyDiagonal = downLeft || upLeft || upRight || downRight, allDiagonals = downLeft && upLeft && upRight && downRight;
        bool allMain = down && left && right && up, anyMain = down || left || right || up;
        directions = !anyMain && !anyDiagonal ? Directions.None
            : allMain && !anyDiagonal ? Directions.Four
            : allMain && allDiagonals ? Directions.Eight
            : Directions.Custom;
        CalcDirections();
    }

    /// <summary>The suffix shown at <paramref name="angle"/> degrees from facing the camera.</summary>
    public string GetDirectionalSuffix(float angle)
    {
        SpriteDirection[] all = spriteDirections;
        if (all.Length == 0)
            return "";
        if (angle > 360f)
            angle -= 360f;
        if (angle < 0f)
            angle += 360f;
        if (all.Length == 1)
            return all[0].suffix;
        int last = all.Length - 1;
        for (int i = 0; i < last; i++)
        {
            SpriteDirection next = all[i + 1];
            if (next.maxAngle < all[i].maxAngle && angle < next.maxAngle)
                return next.suffix;
            if (all[i].maxAngle < angle)
                continue;
            return all[i].suffix;
        }
        return angle > all[last].maxAngle && angle > all[0].maxAngle + 180f ? all[0].suffix : all[last].suffix;
    }

    /// <summary>The flags as eight characters, "1" for on, in the order down, left, right, up, then the diagonals.</summary>
    public string SaveData() => string.Create(8, this, static (span, d) =>
    {
        bool[] flags = [d.down, d.left, d.right, d.up, d.downLeft, d.upLeft, d.upRight, d.downRight];
        for (int i = 0; i < 8; i++)
            span[i] = flags[i] ? '1' : '0';
    });

    /// <summary>Reads <see cref="SaveData"/>'s text; any other length is ignored.</summary>
    public void LoadData(string? data)
    {
        if (string.IsNullOrEmpty(data) || data.Length != 8)
            return;
        isUpgraded = true;
        SetDirections(data[0] == '1', data[1] == '1', data[2] == '1', data[3] == '1', data[4] == '1', data[5] == '1', data[6] == '1', data[7] == '1');
    }
}
