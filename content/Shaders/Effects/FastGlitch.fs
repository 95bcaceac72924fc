#version 330
// The quick glitch: the colours part by _Amount, with FRAME the picture rolls up by _Frame, and with PIXEL
// some blocks of a 24 x 14 grid, picked afresh with each new _Pixel, slip by _Pixel.xy.
in vec2 fragTexCoord;
in vec4 fragColor;
uniform sampler2D texture0;
uniform vec4 colDiffuse;
uniform float _Amount;
uniform float _Frame;
uniform vec4 _Pixel;
uniform int FRAME;
uniform int PIXEL;
out vec4 finalColor;

float hash(float n) { return fract(sin(n) * 43758.5453); }

void main()
{
    vec2 uv = fragTexCoord;
    if (FRAME == 1) uv.y = fract(uv.y + _Frame);
    if (PIXEL == 1)
    {
        vec2 block = floor(uv * vec2(24.0, 14.0));
        float pick = hash(block.x * 7.31 + block.y * 91.7 + floor((_Pixel.x + _Pixel.y) * 9973.0));
        uv = fract(uv + _Pixel.xy * step(0.75, pick));
    }
    float split = _Amount * 0.05;
    vec4 c = texture(texture0, uv);
    float r = texture(texture0, vec2(fract(uv.x + split), uv.y)).r;
    float b = texture(texture0, vec2(fract(uv.x - split), uv.y)).b;
    finalColor = vec4(r, c.g, b, c.a) * colDiffuse * fragColor;
}
