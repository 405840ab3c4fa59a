namespace Dustway.Game;

/// <summary>Builds a maze with one way in, different every time, from a wall template and a post template.</summary>
public sealed class mazescript : Component
{
    /// <summary>In cells.</summary>
    public int width,
        height;

    /// <summary>The side of a cell, and the length of a wall along its x.</summary>
    public float size;
    public Template Gcorner,
        Gwall;

    /// <summary>Whether the wall to the right of a cell stands, <see cref="width"/> - 1 to a row.</summary>
    public bool[] wallsH = [];

    /// <summary>Whether the wall between a cell and the next row stands.</summary>
    public bool[] wallsV = [];
    public List<Node> walls = [],
        corners = [];

    protected override void OnStart() => GenerateMaze();

    protected override void OnFrame()
    {
        if (!Input.Pressed(Key.F4))
            return;
        DestroyAll(walls);
        DestroyAll(corners);
        GenerateMaze();
    }

    static void DestroyAll(List<Node> pieces)
    {
        foreach (var piece in pieces)
            piece.Destroy();
        pieces.Clear();
    }

    public void GenerateMaze()
    {
        wallsH = [.. Enumerable.Repeat(true, (width - 1) * height)];
        wallsV = [.. Enumerable.Repeat(true, width * (height - 1))];
        Carve();
        AddWalls();
        AddCorners();
    }

    void Carve()
    {
        var visited = new bool[width * height];
        var stack = new Stack<int>([0]);
        visited[0] = true;
        while (stack.TryPeek(out int cell))
        {
            int[] unvisited = [.. GetNeighbors(cell).Where(neighbour => !visited[neighbour])];
            if (unvisited.Length == 0)
            {
                stack.Pop();
                continue;
            }
            int next = unvisited[Dice.Range(0, unvisited.Length)];
            visited[next] = true;
            stack.Push(next);
            CalculateConnections(cell, next);
        }
    }

    IEnumerable<int> GetNeighbors(int cell)
    {
        if (cell >= width)
            yield return cell - width;
        if (cell % width != width - 1)
            yield return cell + 1;
        if (cell < width * (height - 1))
            yield return cell + width;
        if (cell % width != 0)
            yield return cell - 1;
    }

    /// <summary>Takes down the wall between two neighbouring cells.</summary>
    void CalculateConnections(int s1, int s2)
    {
        int first = Math.Min(s1, s2);
        if (Math.Abs(s1 - s2) == 1)
            wallsH[first % width + (width - 1) * (first / width)] = false;
        else
            wallsV[first] = false;
    }

    void AddWalls()
    {
        for (int i = 0; i < wallsH.Length; i++)
            if (wallsH[i])
                AddWall($"MazeWall_H_{i}", i % (width - 1) + 0.5f, i / (width - 1) - 0.5f, -90);
        for (int j = 0; j < wallsV.Length; j++)
            if (wallsV[j])
                AddWall($"MazeWall_V_{j}", j % width, j / width, 0);
        for (int row = 0; row < height; row++)
            AddWall($"MazeBorder_H1_{row}", -0.5f, row - 0.5f, 90);
        for (int row = 0; row < height; row++)
            AddWall($"MazeBorder_H2_{row}", width - 0.5f, row - 0.5f, 90);
        // Column 0 is left out: that is the way in.
        for (int column = 1; column < width; column++)
            AddWall($"MazeBorder_V1_{column}", column, -1, 0);
        for (int column = 0; column < width; column++)
            AddWall($"MazeBorder_V2_{column}", column, height - 1, 0);
    }

    void AddWall(string name, float column, float row, float yaw)
    {
        var wall = Spawn(Gwall, column, row, yaw);
        wall.Name = name;
        walls.Add(wall);
    }

    void AddCorners()
    {
        for (int row = 0; row <= height; row++)
        for (int column = 0; column <= width; column++)
            corners.Add(Spawn(Gcorner, column - 0.5f, row - 1, 0));
    }

    /// <summary>The yaw counts from the maze's own, so that a maze that stands turned still has its walls in line.</summary>
    Node Spawn(Template template, float column, float row, float yaw) =>
        template.Create(
            Node.ToWorld(new Vector3(column, 0, row) * size),
            Node.Rotation * Quaternion.Euler(0, yaw, 0),
            Node
        );
}
